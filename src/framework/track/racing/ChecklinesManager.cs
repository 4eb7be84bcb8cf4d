using Velm.Math;

namespace Hairpin.Game;

/// <summary>
/// Sends "OnCheckline" to each movable level object that crosses one of the lines below it. Build it after those objects:
/// it then sees a crossing in the frame in which it happens.
/// </summary>
internal sealed class ChecklinesManager : Component
{
    [Transient] private readonly List<LevelObject> nearby = [];
    [Transient] private Checkline[] checklines = [];

    protected override void OnCreate() => checklines = [.. AllInChildren<Checkline>()];

    protected override void OnFrame()
    {
        foreach (Checkline line in checklines)
        {
            if (!line.Exists() || !line.Enabled || line.Get<LevelObject>() is not { } place)
                continue;

            nearby.Clear();
            LevelRoot.Instance?.RootCell?.RecurseQuery(place.Bounds, VelmMath.ClipStatus.Overlapping, null, line.layersMask, nearby);
            foreach (LevelObject candidate in nearby)
            {
                if (candidate is MovableLevelObject mover)
                    TestCrossing(line, place.LocalToWorld, mover);
            }
        }
    }

    private static void TestCrossing(Checkline line, in VelmMatrix4x4 lineToWorld, MovableLevelObject mover)
    {
        var plane = new VelmPlane(lineToWorld.MultiplyVector(line.perpendicularAxis), lineToWorld.position);
        VelmVector3 now = mover.LocalToWorld.position;
        bool isPast = plane.GetDistanceToPoint(now) >= 0f;
        if (isPast == plane.GetDistanceToPoint(mover.PrevLocalToWorld.position) >= 0f)
            return;

        VelmVector3 along = lineToWorld.MultiplyVector(line.parallelAxis);
        if (MathF.Abs(VelmVector3.Dot(along, now - lineToWorld.position)) > along.sqrMagnitude * line.width / 2f)
            return;

        Log.Info($"{mover.Owner.Name} has passed checkline {line.Owner.Name}");
        mover.Send(nameof(VehicleRaceData.OnCheckline), new Message(line, isPast));
    }

    /// <summary>The line that was crossed, and whether that was in the direction of its perpendicular axis.</summary>
    public sealed record Message(Checkline checkline, bool front);
}
