namespace Hairpin.Engine;

public sealed partial class Body
{
    [Transient] private MassShape? shape;

    /// <summary>Along the world's axes; zero along a locked one.</summary>
    internal Vector3 InverseMass => FreeAxes(Locks) / Mass;

    /// <summary>About the body's own axes; zero about a locked one.</summary>
    internal Vector3 InverseInertia => FreeTurns / Inertia;

    private Vector3 FreeTurns => FreeAxes((MotionLocks)((int)Locks >> 3));

    private MassShape Shape => IsRunning ? shape ??= MassShape.Of(this) : MassShape.Of(this);

    /// <summary>One of its colliders came, went or changed its size.</summary>
    internal void ForgetShape() => shape = null;

    private static Vector3 FreeAxes(MotionLocks locks) => new(
        (locks & MotionLocks.PositionX) == 0 ? 1f : 0f,
        (locks & MotionLocks.PositionY) == 0 ? 1f : 0f,
        (locks & MotionLocks.PositionZ) == 0 ? 1f : 0f);

    /// <summary>How a body's mass is spread, taking each solid collider as an evenly filled box. All in the body's own axes.</summary>
    private readonly record struct MassShape(Vector3 Centroid, Vector3 InertiaPerKilogram, Bounds Extent)
    {
        private const float LeastSide = 0.01f;

        public static MassShape Of(Body body)
        {
            Bounds[] boxes = body.IsAttached ? [.. BoxesOf(body)] : [];
            if (boxes.Length == 0)
                boxes = [new Bounds(default, Vector3.One)];

            float volume = boxes.Sum(Volume);
            Vector3 centroid = default, spread = default;
            foreach (Bounds box in boxes)
                centroid += box.Center * (Volume(box) / volume);
            foreach (Bounds box in boxes)
                spread += (box.Size * box.Size / 12f + (box.Center - centroid) * (box.Center - centroid)) * (Volume(box) / volume);

            var inertia = new Vector3(spread.Y + spread.Z, spread.X + spread.Z, spread.X + spread.Y);
            return new MassShape(centroid, inertia, boxes.Aggregate((all, box) => all.Including(box)));
        }

        private static IEnumerable<Bounds> BoxesOf(Body body)
        {
            Matrix4x4 toBody = Matrix4x4.CreateTranslation(-body.Transform.Position)
                * Matrix4x4.CreateFromQuaternion(body.Transform.Rotation.Inverted());
            return body.AllInChildren<Collider>()
                .Where(collider => collider.Enabled && !collider.IsTrigger && collider.InParents<Body>() == body)
                .Select(collider => collider.LocalBounds.Transformed(collider.Transform.LocalToWorld * toBody))
                .Select(box => box with { Size = Vector3.Max(box.Size, new Vector3(LeastSide)) });
        }

        private static float Volume(Bounds box) => box.Size.X * box.Size.Y * box.Size.Z;
    }
}
