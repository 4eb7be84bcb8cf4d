/*
 * Fills each item's button from its data and takes coins when it is clicked. A purchase checks the
 * balance, deducts the price and saves the record. The coins are those in SaveData, not the wallet
 * that PlayerData keeps. The label is rewritten after every frame, so a purchase need not refresh
 * it.
 */
using Quarl;

namespace Hairpin.Game;

/// <summary>Something that the template store sells.</summary>
public sealed class VirtualItem
{
    public string Name = "";
    public string ItemKey = "";
    public int Price;
    public int AmountToGive;
    public Sprite? Icon;

    /// <summary>Has the children "Name", "Price" and "Icon".</summary>
    public required Button ItemButton;
}

/// <summary>Sells items for <see cref="SaveData.Coins"/>. There is no inventory behind it, so no player's scene has one.</summary>
public sealed class Hux_StoreManager : Component
{
    public VirtualItem[] VirtualItems = [];
    public Label? Coins;

    protected override void OnStart()
    {
        foreach ((int index, VirtualItem item) in VirtualItems.Index())
        {
            SceneObject button = item.ItemButton.Owner;
            Helper.FindChild(button, "Name")?.Get<Label>()?.Text = item.Name;
            Helper.FindChild(button, "Price")?.Get<Label>()?.Text = $"{item.Price}";
            Helper.FindChild(button, "Icon")?.Get<Image>()?.Sprite = item.Icon;
            // Each pass of the loop has its own index, so every handler keeps the number of its
            // own item.
            item.ItemButton.Clicked += () => PurchaseVirtualItem(index);
        }
    }

    protected override void OnAfterFrame() => UpdateCoins();

    /// <summary>
    /// A balance equal to the price is enough, which leaves 0.
    /// </summary>
    public bool CoinsCheck(int amount) => SaveData.Instance.Coins >= amount;

    public void PurchaseVirtualItem(int index)
    {
        int price = VirtualItems[index].Price;
        if (!CoinsCheck(price))
            return;

        SaveData.Instance.Coins -= price;
        Hux_SaveLoad.SaveProgress();
    }

    public void UpdateCoins() => Coins.Show($"{SaveData.Instance.Coins}");

    /// <summary>
    /// Sets time and sound going again before hiding the store, so a pause does not outlast it.
    /// </summary>
    public void CloseStore()
    {
        (Clock.TimeScale, Listener.Paused) = (1f, false);
        Owner.SetActive(false);
    }
}
