namespace Hairpin.Content;

/// <summary>Tilts a rider's view against the bike's lean, as a rider's neck does, so that the horizon stays readable.</summary>
internal sealed class SteadyHead(Transform leaning) : Component
{
    private const float ShareUndone = 0.6f;

    private Quaternion atRest;

    protected override void OnStart() => atRest = Transform.LocalRotation;

    protected override void OnFrame()
    {
        float lean = Maths.DeltaAngle(0f, leaning.LocalEulerAngles.Z);
        Transform.LocalRotation = Rotations.Euler(0f, 0f, -ShareUndone * lean) * atRest;
    }
}
