using Hairpin.Game;

namespace Quarl;

/// <summary>The player's coin wallet, stored in the preferences at every change.</summary>
public static class PlayerData
{
    private const string CurrencyKey = StoredKeys.Currency;

    public static int startingCurrency;

    /// <summary>The balance, once loaded. A buyer compares it with the price before deducting.</summary>
    public static int currency;

    /// <summary>Taken from <see cref="currency"/>, but not yet from the stored balance, since what they bought is not saved yet.</summary>
    private static int chargesHeldBack;

    public static void LoadCurrency()
    {
        if (Preferences.Has(CurrencyKey))
            currency = int.CreateSaturating((long)Preferences.GetInt(CurrencyKey) - chargesHeldBack);
        else
            ClearData();
    }

    public static void ClearData()
    {
        currency = startingCurrency;
        SaveCurrency();
        Log.Info("Player data has been reset.");
    }

    /// <summary>What the disk is to hold: the balance before any charge that is held back.</summary>
    private static int StoredBalance => int.CreateSaturating((long)currency + chargesHeldBack);

    public static void SaveCurrency() => Preferences.SetInt(CurrencyKey, StoredBalance);

    /// <summary>Starts from the stored balance, since a race can pay out before any menu has loaded the wallet.</summary>
    public static void AddCurrency(int amount)
    {
        currency = int.CreateSaturating((long)Preferences.GetInt(CurrencyKey, StoredBalance) - chargesHeldBack + amount);
        SaveCurrency();
    }

    /// <summary>Takes the whole amount from any balance above 0, even if that leaves a debt.</summary>
    public static void DeductCurrency(int amount)
    {
        if (currency > 0)
            currency -= amount;
        SaveCurrency();
    }

    /// <summary>As <see cref="DeductCurrency"/>, but the stored balance keeps the amount until <see cref="ReleaseChargesHeldBack"/>.</summary>
    internal static void DeductUntilRecorded(int amount)
    {
        if (currency > 0)
            chargesHeldBack += amount;
        DeductCurrency(amount);
    }

    internal static void ReleaseChargesHeldBack()
    {
        if (chargesHeldBack == 0)
            return;

        chargesHeldBack = 0;
        SaveCurrency();
    }

    public static void Unlock(string name) => Preferences.SetInt(StoredKeys.Unlocked(name), 1);
}
