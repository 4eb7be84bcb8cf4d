/*
 * Runs each soak briefly and fails with the first fault that the run returns.
 */
namespace Hairpin.Tests.Playthroughs;

/// <summary>A taste of each ordeal. The bench runs them at length, under the prefix "soak".</summary>
public sealed class SoakTests : EngineTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_monkey_meets_no_error_no_dead_end_and_no_coin_out_of_place(int seed) => AssertSound(new Monkey(seed, seconds: 300f));

    [Theory]
    [InlineData(8)]
    [InlineData(18)]
    [InlineData(28)]
    public void Everybody_gets_to_the_end_of_a_race_with_a_reckless_player_in_it(int seed) => AssertSound(new SeededRace(seed));

    /// <summary>
    /// Each stop comes twice, because the objects of one visit are checked only after the next
    /// visit to the same stop.
    /// </summary>
    [Fact]
    public void Trips_from_the_menu_and_back_leave_nothing_behind() =>
        AssertSound(new RoundTrips([RoundTrips.EndlessStop, 1, 2, RoundTrips.EndlessStop, 1, 2]));

    private static void AssertSound(Soak soak)
    {
        // An empty list does not match, and so passes.
        if (soak.Run() is [var first, ..])
            Assert.Fail(first);
    }
}
