/*
 * Builds the hidden rims page: a row for the stock wheels, one for each catalogue rim, and the
 * buttons to apply, revert or buy. Build stores the controls in fields of the menu, which holds
 * the selection and does the work behind the clicks. AddRow also subscribes a handler to
 * menu.Redrawn that fills in the row's picture, texts and marks, so a new row has none of them
 * until that event is raised.
 */
using Hairpin.Game;
using Quarl;

namespace Hairpin.Content;

/// <summary>The page on which rims are tried on, bought and kept.</summary>
internal static class RimsPage
{
    private static readonly Spot FirstRow = Spot.TopBand(0f, 68f);

    public static void Build(SceneObject canvas, MenuManager menu)
    {
        Panel page = canvas.AddPage("Rims").Hidden();
        page.AddShade(Alignment.Top, 190f);
        page.AddShade(Alignment.Bottom, 150f);
        page.AddShade(Alignment.Right, 460f);
        page.AddWayBack(menu.Back, ("↑ ↓", "MOVE"));

        SceneObject column = page.AddGroup("Shelf", Spot.Right(Theme.Margin, -16f, 290f, 530f));
        Button stock = AddRow(column, menu, MenuManager.OwnWheels);
        stock.Clicked += SceneSound.Audible(menu.ResetCustomizations) + menu.UpdateUI;
        Button[] rims = [.. Enumerable.Range(0, VehicleCatalogue.RimsPerVehicle).Select(rim => AddRow(column, menu, rim))];
        // The array keeps the catalogue order, so a position in it is also the rim's index. Only
        // the stock row has had a click handler bound here.
        menu.customizationVisuals.rimsVisual = [.. rims.Select(rim => new MenuManager.RimsVisual(rim))];

        SceneObject actions = column.AddGroup("Actions", Spot.BottomBand(0f, 128f));
        Spot upper = Spot.TopBand(0f, 64f), lower = Spot.BottomBand(0f, Theme.ButtonHeight);
        menu.apply = actions.AddPrimaryButton("APPLY", upper, SceneSound.Audible(menu.ApplyCustomizationChanges), Icons.Check);
        menu.revert =
            actions.AddButton("REVERT", lower, SceneSound.Audible(menu.RevertCustomizationChanges) + menu.UpdateUI, Icons.Restart);
        // The price and BUY lie on the same spots as REVERT and APPLY, so the sale group and those
        // two buttons would cover each other if shown together.
        SceneObject sale = menu.customizationPriceTag = actions.AddGroup("Sale", Spot.Fill());
        sale.AddChip("Price", lower);
        menu.cart = sale.AddGoldButton("BUY", upper, menu.Buy, Icons.Cart).AllInChildren<Image>()
            .Find(image => image.Sprite == Icons.Cart);

        page.AnimateEntrance([stock, .. rims]);
        menu.customizePanel = page.Owner;
    }

    private static Button AddRow(SceneObject column, MenuManager menu, int rim)
    {
        bool isStock = rim == MenuManager.OwnWheels;
        // Rim 0 goes one step below FirstRow and rim 1 two steps, which leaves the top place free.
        Button row = column.AddCard(isStock ? "Stock wheels" : $"Rim {rim + 1}", FirstRow.Down(rim + 1, gap: 10f));
        SceneObject chosen = row.AddSelectionMark();
        Image picture = row.AddIcon(null, Spot.Left(14f, 0f, 54f, 54f));
        Label name = row.AddHeadline("", Spot.Fill(82f, 10f, 44f, 30f), 21f);
        Label status = row.AddCaption("", Spot.Fill(82f, 40f, 44f, 10f), 13f);
        Image padlock = row.AddIcon(Icons.Lock, Spot.Right(18f, 0f, 20f, 20f), Theme.Muted);

        menu.Redrawn += () =>
        {
            VehicleInfo vehicle = menu.VehicleInfo();
            RimDesign design = isStock ? vehicle.Model.Shape().OwnRim : vehicle.Rims[rim].Design;
            // ElementAtOrDefault gives null for an index outside the list, so a row without an
            // entry there counts as not for sale.
            MenuManager.Rims? forSale = menu.CurrentVehicle.rims.ElementAtOrDefault(rim) is { isLocked: true } locked ? locked : null;
            // This reads the saved choice, while the selection mark follows the rim being tried
            // on. A locked rim on trial is therefore marked but still shows its price.
            bool isFitted = SaveData.Instance.customizationsProps[menu.vehicleIndex].wheelIndex == rim;

            chosen.SetActive(menu.selectedRimIndex == rim);
            (picture.Sprite, padlock.Enabled) = (WheelShape.PictureOf(design), forSale is not null);
            name.Text = isStock ? "STOCK" : $"{design}".ToUpperInvariant();
            (status.Text, status.Color) = forSale is not null ? (MenuManager.RimPrice(forSale), Theme.Gold)
                : isFitted ? ("FITTED", Theme.Good)
                : ("OWNED", Theme.Muted);
        };
        return row;
    }
}
