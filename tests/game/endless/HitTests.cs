/*
 * Runs a heavy player into standing traffic, or reports hits directly, and checks what the run
 * makes of it. LoadRun builds the player, the end panel, the controller and the requested traffic
 * cars in one scene and returns what the tests inspect. The first test covers the counting of hits
 * and the pushing of cars, the second the end of the run with its panel, advert and camera.
 */
using EndlessMode;
using Hairpin.Game;

namespace Hairpin.Tests.Endless;

/// <summary>What running into traffic costs the player: hits, then the run.</summary>
public sealed class HitTests : EngineTest
{
    private const float Speed = 20f;
    private const float FirstCarZ = 10f;

    /// <summary>
    /// Adverts are counted by the line that showing one leaves in the log.
    /// </summary>
    private int Adverts => LogLines.Count(line => line.Contains("Scene : Endless"));

    /// <summary>
    /// At 20 m/s, 0.1 s puts the second car 2 m beyond the first and 0.3 s puts it 6 m beyond.
    /// Either contact costs a hit, but only the later one comes more than 0.2 s after the first
    /// push.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.3f, true)]
    public void Each_contact_costs_a_hit_but_pushes_its_car_only_a_fifth_of_a_second_after_the_last_push(float secondsApart,
        bool secondIsPushed)
    {
        // Side by side, so that the first car is not shoved into the second.
        (GameplayController run, _, List<QV_TrafficCar> cars) =
            LoadRun(new Vector2(-1.2f, FirstCarZ), new Vector2(1.2f, FirstCarZ + Speed * secondsApart));

        RunUntil(() => run.allowedHits < GameplayController.MostHits);
        Assert.Equal((2, true, false), (run.allowedHits, cars[0].isHit, cars[1].isHit));
        // The extra 0.1 s makes sure that the second contact has happened.
        RunSeconds(secondsApart + 0.1f);
        Assert.Equal((1, secondIsPushed, GameState.PLAYING), (run.allowedHits, cars[1].isHit, run.currentGameState));
    }

    [Fact]
    public void The_third_hit_ends_the_run_with_the_end_panel_and_one_advert_and_a_fourth_changes_nothing()
    {
        (GameplayController run, SceneObject endPanel, _) = LoadRun();
        (GameState, bool, int, bool?) Outcome() =>
            (run.currentGameState, endPanel.ActiveSelf, Adverts, run.followCamera?.Enabled);
        run.ConsumeHit();
        run.ConsumeHit();
        RunFrames();
        // Two hits leave one, so the run goes on with no panel or advert and the camera still
        // following.
        Assert.Equal((GameState.PLAYING, false, 0, true), Outcome());

        run.ConsumeHit();
        RunFrames();
        Assert.Equal((GameState.END, true, 1, false), Outcome());

        run.ConsumeHit();
        // The count stays at 0 instead of going negative, and no second advert is shown.
        Assert.Equal((0, GameState.END, 1), (run.allowedHits, run.currentGameState, Adverts));
    }

    /// <summary>
    /// A heavy vehicle that drives straight on by itself, since there are no lanes to keep, into traffic that stands still at
    /// the given places across and along the road.
    /// </summary>
    private (GameplayController, SceneObject EndPanel, List<QV_TrafficCar>) LoadRun(params Vector2[] traffic) => LoadScene(() =>
    {
        new SceneObject("Adverts").Add<MyAdsManager>();
        var player = new SceneObject("Player") { Tag = EndlessTags.Player };
        player.Add(new BoxCollider { Center = Vector3.Up * 0.7f, Size = new Vector3(4f, 1.2f, 4f) });
        // At a hundred times a traffic car's mass the player hardly slows in a collision, which
        // keeps the time between contacts as planned. The locked rotation keeps it straight after
        // a hit off its centre.
        player.Add(new Body
        {
            Mass = 60_000f,
            UseGravity = false,
            Locks = MotionLocks.Rotation,
            Velocity = Vector3.Forward * Speed,
        });
        player.Add<PlayerControl>();

        var endPanel = new SceneObject("End panel");
        // Hidden from the start, so a visible panel can only come from the run's end.
        endPanel.SetActive(false);
        var root = new SceneObject("Run");
        GameplayController run = root.Add(new GameplayController
        {
            spawnPoint = root.Transform,
            checkpointPrefab = new SceneObject("Gate"),
            gameEndScreen = endPanel,
            followCamera = new SceneObject("Camera").Add<PlayerFollowCamera>(),
        });
        // ToList creates the cars now, while the scene loads, and only once; a lazy query would
        // build new ones whenever it was read.
        return (run, endPanel, traffic.Select(Car).ToList());
    });

    private static QV_TrafficCar Car(Vector2 place)
    {
        SceneObject car = new SceneObject("Car") { Tag = EndlessTags.Traffic }.At(place.X, 0f, place.Y);
        // The Y of the given place is the distance along the road, so it becomes Z above.
        car.Add(new Body { Mass = 600f, UseGravity = false });
        car.Add(new BoxCollider { Center = Vector3.Up * 0.7f, Size = new Vector3(1.8f, 1.2f, 4f) });
        return car.Add(new QV_TrafficCar { layer = LayerMask.Of(9) });
    }
}
