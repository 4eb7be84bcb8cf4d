/*
 * Builds the hidden vehicle page and, through a separate call, the panel of stat bars. Build
 * stores the name, the buttons, the price and the lock badge in fields of the menu, which decides
 * what to show for the vehicle on display. The row of dashes repaints itself on menu.Redrawn. The
 * video offer works through two components on one holder: the offer shows the video and names a
 * message, and VideoUnlock answers it by unlocking the vehicle and refreshing the menu.
 */
using Hairpin.Game;
using Quarl;

namespace Hairpin.Content;

/// <summary>The page on which the player picks or buys a vehicle, and the stat bars that it shares with the rims' page.</summary>
internal static class VehiclePage
{
    private const float ActionWidth = 280f;
    /// <summary>
    /// The actions, the place marks and the stats all stand on this height, so they keep a common
    /// lower edge.
    /// </summary>
    private const float FootHeight = 64f;

    /// <param name="goOn">Leads to whatever comes next in the chosen mode.</param>
    public static void Build(SceneObject canvas, MenuManager menu, Action goOn)
    {
        Panel page = canvas.AddPage("Vehicles").Hidden();
        page.AddShade(Alignment.Top, 190f);
        page.AddShade(Alignment.Bottom, 150f);
        page.AddWayBack(menu.Back, ("← →", "VEHICLE"));
        menu.vehicleName = page.AddName("", Spot.Bottom(0f, FootHeight + 22f, 480f, 60f), 46f, Alignment.Center).Shadowed();
        menu.vehicleName.Font = Theme.HeadlineFont;
        AddPlaceMarks(page.AddGroup("Place", Spot.Bottom(0f, FootHeight, 0f, 8f)), menu);

        SceneObject actions = page.AddGroup("Actions", Spot.BottomRight(Theme.Margin, FootHeight, ActionWidth, 128f));
        Spot upper = Spot.TopBand(0f, Theme.ButtonHeight), lower = Spot.BottomBand(0f, 64f);
        // BUY shares its spot with SELECT, and the price shares its spot with RIMS, so the menu
        // has to show one pair or the other.
        menu.buyVehicleButton = actions.AddGoldButton("BUY", lower, menu.Buy, Icons.Cart);
        menu.vehicleItemPriceTag = actions.AddChip("Price", upper).Transform.Parent?.Owner;
        menu.customizeButton = actions.AddButton("RIMS", upper, menu.Customize, Icons.Rim);
        // Combined delegates run in order: the vehicle is chosen first, then goOn leads away from
        // the page. If choosing throws, goOn is not called.
        menu.selectVehicleButton = actions.AddPrimaryButton("SELECT", lower, menu.ChooseVehicle + goOn, Icons.Check).FocusedFirst();

        Image badge = page.AddStrip("Locked", Spot.Bottom(0f, FootHeight + 88f, 170f, 34f));
        badge.AddIcon(Icons.Lock, Spot.Left(20f, 0f, 18f, 18f), Theme.Gold);
        badge.AddCaption("LOCKED", Spot.Fill(44f, 2f, 16f, 2f), 15f, Alignment.Center, Theme.Gold);
        menu.vehicleLockedImage = badge.Owner;

        AddVideoOffer(page, menu);
        page.AnimateEntrance(actions);
        menu.vehicleSelectPanel = page.Owner;
    }

    /// <summary>
    /// The panel hangs on the canvas and not on the vehicle page, so it can stay up while the pages
    /// change. Four bars of 31 with gaps of 10, starting at 14, end at 168 of the panel's 186.
    /// </summary>
    public static void AddStats(SceneObject canvas, MenuManager menu)
    {
        SceneObject stats = canvas.AddPanel("Stats", Spot.BottomLeft(Theme.Margin, FootHeight, 280f, 186f)).Hidden();
        Spot bar = Spot.TopBand(14f, 31f, 22f);
        Image Bar(string caption, int row)
        {
            Image filling = stats.AddStatBar(caption, bar.Down(row, gap: 10f));
            filling.Fill = 0f;
            return filling;
        }

        (menu.speed, menu.accel, menu.handling, menu.braking) =
            (Bar("SPEED", 0), Bar("ACCELERATION", 1), Bar("HANDLING", 2), Bar("BRAKING", 3));
        menu.vehicleStats = stats;
    }

    /// <summary>A dash for each vehicle: bright if it is owned, hot for the one on show.</summary>
    private static void AddPlaceMarks(SceneObject row, MenuManager menu)
    {
        foreach ((int index, MenuManager.MenuVehicle vehicle) in menu.menuVehicles.Index())
        {
            // Centres the row for any number of vehicles. Four of them get the places -1.5, -0.5,
            // 0.5 and 1.5; dividing by 2f keeps the halves, without which an even row would sit
            // off centre.
            Image mark =
                row.AddStrip("Mark", Spot.Center(0f, 0f, 34f, 8f).Across(index - (menu.menuVehicles.Length - 1) / 2f, gap: 6f));
            // Being on show is tested before being owned, so a locked vehicle on show is hot as
            // well.
            menu.Redrawn += () =>
                mark.Color = index == menu.vehicleIndex ? Theme.Accent : vehicle.unlocked ? Theme.Silver : Theme.Hovered;
        }
    }

    /// <summary>It appears only while an advert network has a video to show.</summary>
    private static void AddVideoOffer(Panel page, MenuManager menu)
    {
        Spot abovePrice = Spot.BottomRight(Theme.Margin, FootHeight + 140f, ActionWidth, Theme.ButtonHeight);
        SceneObject holder = page.AddGroup("Video offer", abovePrice).Hidden();
        // Both components sit on the same holder, since the offer sends its message there and
        // Unlock is found by its name.
        holder.Add(new VideoUnlock(menu));
        SpecialRewardOfferWall offer = menu.rewardedAdPlayerUnlock =
            holder.Add(new SpecialRewardOfferWall { objectToSendMessage = holder, messageMethodName = nameof(VideoUnlock.Unlock) });
        offer.watchAdButton = holder.AddButton("WATCH TO UNLOCK", Spot.Fill(), offer.ShowRewardedVideo, Icons.Video).Hidden();
        offer.OfferWallDialog = offer.watchAdButton.Owner;
    }

    private sealed class VideoUnlock(MenuManager menu) : Component
    {
        public void Unlock()
        {
            // The unlock is recorded first, then the menu checks again what is unlocked, and only
            // then redraws. Redrawing earlier could still show the vehicle as locked.
            PlayerData.Unlock(menu.menuVehicles[MenuManager.VideoVehicleIndex].name);
            menu.CheckForUnlockedVehiclesAndTracks();
            menu.UpdateUI();
        }
    }
}
