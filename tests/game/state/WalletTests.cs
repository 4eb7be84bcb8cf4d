/*
 * Checks that PlayerData keeps its balance across engine restarts and that a price can take it
 * below zero.
 */
using Quarl;

namespace Hairpin.Tests.State;

public sealed class WalletTests : EngineTest
{
    [Fact]
    public void Coins_earned_before_the_wallet_is_loaded_add_to_the_stored_balance()
    {
        PlayerData.LoadCurrency();
        PlayerData.AddCurrency(250);
        StartEngine();

        PlayerData.AddCurrency(100);
        StartEngine();
        PlayerData.LoadCurrency();

        Assert.Equal(350, PlayerData.currency);
        Assert.Single(LogLines, "Player data has been reset.");
    }

    [Theory]
    [InlineData(50, 20)]
    [InlineData(20, -10)]
    [InlineData(0, 0)]
    public void A_price_is_taken_from_any_balance_above_zero(int balance, int left)
    {
        // With 20 in hand a price of 30 leaves -10, but with 0 nothing is taken; 99 would mean
        // nothing was stored.
        PlayerData.AddCurrency(balance);
        PlayerData.DeductCurrency(30);
        Assert.Equal(left, Preferences.GetInt("Currency", fallback: 99));
    }
}
