using Quarl;

namespace Hairpin.Game;

/// <summary>
/// Pays and charges coins for what the save record keeps. The wallet is in the preferences and the record in a file of its
/// own; each is replaced whole, but never both at once, so the half that favours the player always reaches the disk first:
/// the coins of a pay, the item of a charge. A crash between the two writes can then cost the player nothing, though it may
/// leave a pay to be claimed again.
/// </summary>
public static class Ledger
{
    /// <summary>Coins have been paid for something that the record holds, and are not on the disk yet.</summary>
    private static bool isPayUnwritten;

    /// <param name="pay">Adds to the wallet, or unlocks by a preference.</param>
    /// <param name="record">Changes the record and saves it, which waits until the pay is on the disk.</param>
    public static void PayThenRecord(Action pay, Action record)
    {
        pay();
        isPayUnwritten = true;
        record();
    }

    /// <param name="record">Changes the record and saves it; returns whether that reached the disk.</param>
    /// <param name="price">Charged at once in memory, but kept from the disk until the record is there.</param>
    public static void RecordThenCharge(Func<bool> record, int price)
    {
        if (record())
            PlayerData.DeductCurrency(price);
        else
            PlayerData.DeductUntilRecorded(price);
    }

    /// <summary>Called before each write of the record, which must wait while coins paid for it are not on the disk.</summary>
    internal static bool MayRecord()
    {
        if (isPayUnwritten)
            isPayUnwritten = !Preferences.Save();
        return !isPayUnwritten;
    }

    /// <summary>Called after each write of the record that reached the disk.</summary>
    internal static void Recorded() => PlayerData.ReleaseChargesHeldBack();
}
