using Hairpin.Game;

namespace Quarl;

/// <summary>The player's coin wallet, stored in the preferences at every change.</summary>
public static class PlayerData
{
    private const string CurrencyKey = StoredKeys.Currency;

    public static int startingCurrency;

    /// <summary>The balance, once loaded. A buyer compares it with the price before deducting.</summary>
    public static int currency;

    public static void LoadCurrency()
    {
        if (Preferences.Has(CurrencyKey))
            currency = Preferences.GetInt(CurrencyKey);
        else
            ClearData();
    }

    public static void ClearData()
    {
        currency = startingCurrency;
        SaveCurrency();
        Log.Info("Player data has been reset.");
    }

    public static void SaveCurrency() => Preferences.SetInt(CurrencyKey, currency);

    /// <summary>Starts from the stored balance, since a race can pay out before any menu has loaded the wallet.</summary>
    public static void AddCurrency(int amount)
    {
        currency = int.CreateSaturating((long)Preferences.GetInt(CurrencyKey, currency) + amount);
        SaveCurrency();
    }

    /// <summary>Takes the whole amount from any balance above 0, even if that leaves a debt.</summary>
    public static void DeductCurrency(int amount)
    {
        if (currency > 0)
            currency -= amount;
        SaveCurrency();
    }

    public static void Unlock(string name) => Preferences.SetInt(StoredKeys.Unlocked(name), 1);
}
