using EndlessMode;

namespace Hairpin.Tests.Playthroughs;

/// <summary>
/// Plays the highway by the arrow keys, no faster than a person taps: round the traffic, and if it likes to the pick-ups.
/// </summary>
public sealed class DodgingDriver : Component
{
    private const float SecondsBetweenTaps = 0.22f;

    /// <summary>A lane that is free for this long is as good as any.</summary>
    private const float SafeSeconds = 1.1f;

    /// <summary>Metres within which a car counts as alongside.</summary>
    private const float Alongside = 7f;

    private List<Component> traffic = [];
    private List<PickPowerUps> pickUps = [];
    private float nextTap;

    public bool Collects { get; init; }

    /// <summary>Aims at the traffic instead.</summary>
    public bool Rams { get; init; }

    protected override void OnStart() =>
        (traffic, pickUps) = ([.. Stage.All<RoadUser>(includeInactive: true)], Stage.All<PickPowerUps>(includeInactive: true));

    protected override void OnFrame()
    {
        if (Clock.Time < nextTap || LaneManager.Instance is not { } lanes || GameplayController.Instance?.playerRb is not { } body)
            return;

        int own = lanes.CurrentLaneIndex;
        float[] free = [.. lanes.totalLanes.Select(lane => SecondsFree(body, lane.Position.X))];
        int best = Enumerable.Range(0, free.Length).MaxBy(lane => Worth(lane) - 0.02f * Math.Abs(lane - own));
        if (best == own)
            return;

        InputDevices.Tap(best < own ? Key.LeftArrow : Key.RightArrow);
        nextTap = Clock.Time + SecondsBetweenTaps;

        float Worth(int lane)
        {
            if (Rams)
                return -MathF.Min(free[lane], 10f);
            for (int step = 1; step <= Math.Abs(lane - own); step++)
            {
                if (free[own + step * Math.Sign(lane - own)] < (step + 1) * SecondsBetweenTaps)
                    return -1f;
            }
            return free[lane] < SafeSeconds ? free[lane] : SafeSeconds + Lure(body, lanes.totalLanes[lane].Position.X);
        }
    }

    private float SecondsFree(Body player, float x) => traffic
        .Where(car => car.Owner.ActiveSelf && MathF.Abs(car.Transform.Position.X - x) < 2.6f && car.Transform.Position.Y < 1f)
        .Select(car =>
            (Gap: car.Transform.Position.Z - player.Position.Z, Closing: player.Velocity.Z - car.Require<Body>().Velocity.Z))
        .Where(car => car.Gap > -Alongside)
        .Select(car => MathF.Max(car.Gap - Alongside, 0f) / MathF.Max(car.Closing, 1f))
        .DefaultIfEmpty(float.MaxValue).Min();

    /// <summary>
    /// Above 0 for what it wants; one that does not collect steers clear of bolts, so as to drive without the booster.
    /// </summary>
    private float Lure(Body player, float x) => pickUps
        .Where(item => item.Owner.ActiveSelf && item.Transform.Position.X == x
            && item.Transform.Position.Z - player.Position.Z is > 0f and < 120f)
        .Select(item => item.powerUpType switch
        {
            PickPowerUps.PowerUpType.BOLT when !Collects => -0.15f,
            _ when !Collects => 0f,
            PickPowerUps.PowerUpType.COIN => 0.2f,
            _ => 0.5f,
        })
        .DefaultIfEmpty(0f).MaxBy(MathF.Abs);
}
