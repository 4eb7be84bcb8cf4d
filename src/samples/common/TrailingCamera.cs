namespace Hairpin.Content.Samples;

/// <summary>Trails a vehicle and swings after it lazily, so that its slides can be seen from the side.</summary>
internal sealed class TrailingCamera : Component
{
    private const float SwingRate = 3.2f;
    private const float LookAhead = 6f;

    /// <summary>From the vehicle, turned with its heading.</summary>
    public Vector3 offset;

    private Transform? target;
    private float heading;

    public static TrailingCamera Build(Vector3 offset) =>
        SampleStage.AddChaseCamera().Owner.Add(new TrailingCamera { offset = offset });

    /// <summary>Cuts to a place straight behind the vehicle.</summary>
    public void Follow(Transform vehicle) => (target, heading) = (vehicle, HeadingOf(vehicle));

    protected override void OnAfterFrame()
    {
        if (!target.Exists())
            return;

        heading = Maths.LerpAngle(heading, HeadingOf(target), 1f - MathF.Exp(-SwingRate * Clock.DeltaTime));
        Quaternion turn = Rotations.Euler(0f, heading, 0f);
        Transform.Position = target.Position + turn * offset;
        Transform.LookAt(target.Position + turn * new Vector3(0f, 1f, LookAhead));
    }

    private static float HeadingOf(Transform vehicle) => MathF.Atan2(vehicle.Forward.X, vehicle.Forward.Z) * Maths.RadiansToDegrees;
}
