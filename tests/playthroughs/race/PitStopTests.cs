/*
 * Checks the tyre-change scene that plays when the last lap begins through the pit lane.
 * EnterAirfield starts a race on a track with such a lane, and DriveIntoPitLane drives the first
 * lap and returns the driver at the start of the second. Tests then switch that driver off, so
 * that the scene or the car's own momentum decides what happens. The last test skips the drive and
 * starts the scene by its flag.
 */
using Hairpin.Content;
using Hairpin.Game;
using Quarl;
using static Quarl.RaceManager;

namespace Hairpin.Tests.Playthroughs;

public sealed class PitStopTests : RaceTest
{
    private const int Coupe = 0, Formula = 1;

    private static WheelsCutSceneManager Pit => Assert.IsType<WheelsCutSceneManager>(Stage.First<WheelsCutSceneManager>());

    [Theory]
    [InlineData(Formula, 2, false)]
    [InlineData(Coupe, -1, true)]
    public void The_last_lap_begins_with_a_tyre_change_and_still_counts(int vehicle, int rim, bool skips)
    {
        VehicleInfo car = VehicleCatalogue.All[vehicle];
        EnterAirfield(vehicle, laps: 2);
        // Each vehicle gets the same rim, where -1 stands for none chosen. It has to be set before
        // the scene puts on the wheels.
        SaveData.Instance.customizationsProps = [.. VehicleCatalogue.All.Select(_ => new CustomizationsProps { wheelIndex = rim })];
        TestDriver driver = DriveIntoPitLane();
        RunUntil(() => Race.raceState == RaceState.CutScene);
        driver.Enabled = false;
        RunSeconds(1f);

        Assert.DoesNotContain(Race.racersList, racer => racer.ActiveSelf);
        Assert.Same(VehiclePaint.Of(car.Paint).MainTexture, Pit.carMat?.MainTexture);
        // With no rim chosen the template is asked for with null, and the scene must show that
        // same mesh.
        Mesh? chosen = VehicleModel.WheelTemplate(car, rim < 0 ? null : car.Rims[rim].Design).Require<Renderer>().CurrentMesh;
        // Single also fails a place that shows no wheel or two at once.
        Assert.All(Pit.wheelPositions,
            place => Assert.Same(chosen, place.AllInChildren<Renderer>().Single(wheel => wheel.Enabled).CurrentMesh));

        if (skips)
            OnScreen.Click("SKIP");
        // One second has already been watched, so the full scene lasts about 8.5 seconds, while a
        // skip must end it at once.
        Assert.Equal(skips ? 0f : 7.5f, RunUntil(() => Race.raceState == RaceState.Racing), 0.1f);
        // The car has to leave the scene rolling at about 20 along Z and not from a standstill.
        Assert.Equal(20f, Player.Require<Body>().Velocity.Z, 1.5f);
        Assert.All(Race.racersList, racer => Assert.True(racer.Transform.Child("Engine")?.Require<SoundSource>().IsPlaying));
        Assert.True(CameraManager.instance?.playerCamera?.Enabled);

        driver.Enabled = true;
        RunTo(RaceState.Complete);
        // The time of the lap with the stop must be that of a full lap, neither cut short nor
        // drawn out.
        Assert.InRange(Player.prevLapCounter, 45f, 70f);
        RunUntil(() => Race.racersList.TrueForAll(racer => racer.Require<Statistics>().finishedRace), 60f);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void Neither_an_early_lap_nor_the_finish_stops_the_car(int laps)
    {
        EnterAirfield(Formula, laps);
        // As after a final lap of a longer race, which arms the zone.
        Game.currentLap = laps == 1 ? 2 : 0;
        DriveIntoPitLane().Enabled = false;

        // With the driver off the car rolls on, and getting past 60 shows that nothing held it.
        RunUntil(() => Player.Transform.Position.Z > 60f);

        Assert.False(Pit.isTriggered);
        // The men with flags stand there in the three-lap race and not in the one-lap race.
        Assert.Equal(laps > 1, Pit.menWithFlags?.ActiveSelf);
    }

    [Fact]
    public void An_opponent_that_was_reversing_drives_forwards_after_the_scene()
    {
        EnterAirfield(Coupe, laps: 2);
        RunToStart();
        OpponentControl rival = Race.racersList[0].Require<OpponentControl>();
        // Sets both flags, so that each must be cleared by the scene.
        rival.reverse = rival.Require<VehicleController>().usingNitro = true;

        Pit.playCutScene = true;
        RunUntil(() => Race.raceState == RaceState.CutScene);
        RunUntil(() => Race.raceState == RaceState.Racing);

        Assert.False(rival.reverse || rival.Require<VehicleController>().usingNitro);
    }

    /// <summary>
    /// Entering fails at once if no track has a pit lane.
    /// </summary>
    private void EnterAirfield(int vehicle, int laps) => Enter(TrackCatalogue.All.First(track => track.Circuit.PitLane is not null),
        game => (game.CurrentPlayer, game.lapCount, game.totalRacers) = (vehicle, laps, 2));

    /// <summary>Drives the first lap and ends it in the lane, as it will every lap.</summary>
    private TestDriver DriveIntoPitLane()
    {
        TestDriver driver = Drive();
        driver.TakesPitLane = true;
        RunUntil(() => Player.lap > 1, LongestRaceSeconds);
        return driver;
    }
}
