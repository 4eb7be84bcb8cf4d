namespace Hairpin.Content;

/// <summary>Lets a thing grow out of the road whenever it is put somewhere new, so that nothing pops into the picture.</summary>
internal sealed class Arrival : Component
{
    private const float Seconds = 0.45f;

    /// <summary>Metres in one frame that nothing travels by itself.</summary>
    private const float Jump = 60f;

    private float age;
    private float lastZ;

    protected override void OnEnable() => (age, Transform.LocalScale) = (0f, Vector3.Zero);

    protected override void OnAfterFrame()
    {
        float z = Transform.Position.Z;
        (age, lastZ) = (z - lastZ > Jump ? 0f : age + Clock.DeltaTime, z);
        Transform.LocalScale = new Vector3(Maths.SmoothStep(0f, 1f, age / Seconds));
    }
}
