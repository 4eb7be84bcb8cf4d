/*
 * Follows one race through spells of rain and snow and checks that particles, haze, wetness and
 * sound rise and fade together. The waits are tied to the controller's weatherDelay, so that the
 * checks fall at the height of a spell and again after it. Finishing the race must then clear the
 * weather within two frames.
 */
using Hairpin.Content;
using Hairpin.Game;
using Hairpin.Plugins;

namespace Hairpin.Tests.Playthroughs;

public sealed class WeatherTests : RaceTest
{
    [Fact]
    public void Spells_of_rain_and_snow_build_up_and_die_away_until_the_race_is_over()
    {
        FrameSeconds = 0.05f;
        Enter(TrackCatalogue.All.Last(track => track.HasWeather));
        Hux_GameController level = Assert.IsType<Hux_GameController>(Stage.First<Hux_GameController>());
        (RainEffect rain, SnowEffect snow) = (Assert.Single(Stage.All<RainEffect>()), Assert.Single(Stage.All<SnowEffect>()));
        RunSeconds(14f);
        Assert.Equal(0f, Atmosphere.Haze);

        // The set holds true for rain and false for snow, so the loop ends only when both have
        // been seen; a repeated kind just costs another round.
        for (HashSet<bool> seen = []; seen.Count < 2; seen.Add(rain.Enabled))
        {
            RunUntil(() => level.weatherDelay is > 0f and < 1f, 20f);
            RunSeconds(18f);
            Assert.NotEqual(rain.Enabled, snow.Enabled);
            Assert.InRange((rain.Enabled ? rain.Drops : snow.Flakes)?.Amount ?? 0f, 0.45f, 0.5f);
            Assert.InRange(Atmosphere.Haze, 0.55f, 0.8f);
            Assert.Equal(rain.Enabled, Atmosphere.Wetness > 0.4f);
            Assert.Equal(rain.Enabled, level.soundProps.rainSFX is { IsPlaying: true, Volume: > 0.5f });
            Assert.Equal(snow.Enabled, level.soundProps.windSFX is { IsPlaying: true, Volume: > 0.5f });

            RunSeconds(16f);
            Assert.InRange(Atmosphere.Haze, 0f, 0.05f);
        }

        RunSeconds(10f);
        Game.raceFinished = true;
        RunFrames(2);
        Assert.Equal((0f, 0f), (Atmosphere.Haze, Atmosphere.Wetness));
        Assert.All(Stage.All<Precipitation>(), falling => Assert.Null(falling.CurrentMesh));
        // With nullable operands, false | null is null, which Assert.False rejects, so a missing
        // sound source fails as well.
        Assert.False(level.soundProps.rainSFX?.IsPlaying | level.soundProps.windSFX?.IsPlaying);
    }
}
