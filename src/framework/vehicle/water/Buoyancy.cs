namespace Hairpin.Game;

/// <summary>
/// Floats the body on its object: each sample point is lifted by how deep the hull's column through it lies in the water.
/// The body must stand level when it starts, since that is when the columns are measured.
/// </summary>
internal sealed class Buoyancy : Component
{
    private const float MeasuringReach = 10f;
    private const float SoundingDepth = 100f;

    /// <summary>In the body's frame, inside the hull.</summary>
    public Vector3[] samplePoints = [];

    /// <summary>The lift of the fully sunk hull as a multiple of its weight.</summary>
    public float waterMassRatio = 4f;

    /// <summary>Each point's damping rate while it sinks.</summary>
    public float bounce = 240f;

    /// <summary>Each point's damping rate while it rises.</summary>
    public float rebound = 360f;

    /// <summary>The least acceleration that the lift works against.</summary>
    public float gravity = 9.8f;

    /// <summary>Whether any point was wet in the last step.</summary>
    public bool isInWater = true;

    [Transient] private Column[] columns = [];
    [Transient] private OceanBase? ocean;

    private Body RigidBody => field ??= Require<Body>();

    private Collider Hull => field ??= Require<Collider>();

    protected override void OnCreate()
    {
        ocean = Stage.Find(OceanBase.ObjectName)?.Get<OceanBase>();
        if (ocean is null)
            Log.Error($"{this} has nothing to float on: no object named \"{OceanBase.ObjectName}\" carries an {nameof(OceanBase)}.");
    }

    protected override void OnStart() => columns = Array.ConvertAll(samplePoints, Measure);

    protected override void OnPhysicsStep()
    {
        if (!ocean.Exists())
            return;

        isInWater = false;
        float massShare = RigidBody.Mass / columns.Length;
        foreach (ref Column column in columns.AsSpan())
        {
            Vector3 point = ToWorld(column.Point);
            float rise = RigidBody.VelocityAt(point).Y, acceleration = (rise - column.PrevVelocity) / Clock.PhysicsStep;
            column.PrevVelocity = rise;

            float immersion = Immersion(column, ocean);
            isInWater |= immersion > 0f;
            float lift = MathF.Max(-acceleration, gravity) * massShare * waterMassRatio;
            RigidBody.AddForceAt(Vector3.Up * ((lift - rise * (rise < 0f ? bounce : rebound)) * immersion), point);
        }
    }

    private Vector3 ToWorld(Vector3 point) => RigidBody.Position + RigidBody.Rotation * point;

    private Column Measure(Vector3 point)
    {
        float below = HullBeyond(ToWorld(point), Vector3.Down), above = HullBeyond(ToWorld(point), Vector3.Up);
        return new Column { Point = point, Bottom = point + Vector3.Down * below, Height = below + above };
    }

    /// <summary>How far the hull goes on from a point inside it, found from outside, since a ray ignores what it starts in.</summary>
    private float HullBeyond(Vector3 point, Vector3 direction) =>
        Hull.Raycast(new Ray(point + direction * MeasuringReach, -direction), out RayHit hit, MeasuringReach)
            ? MeasuringReach - hit.Distance
            : 0f;

    private float Immersion(in Column column, OceanBase water)
    {
        Vector3 bottom = ToWorld(column.Bottom);
        float level = water.GetWaterHeightAtLocation(bottom.X, bottom.Z);
        var fromBelow = new Ray(bottom with { Y = level - SoundingDepth }, Vector3.Up);
        return column.Height > 0f && Hull.Raycast(fromBelow, out _, SoundingDepth)
            ? Maths.Clamp01((level - bottom.Y) / column.Height)
            : 0f;
    }

    /// <summary>The hull above and below one sample point, in the body's frame.</summary>
    private struct Column
    {
        public Vector3 Point;
        public Vector3 Bottom;
        public float Height;
        public float PrevVelocity;
    }
}
