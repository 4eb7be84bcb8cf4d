/*
 * Reads the wheel's ground contact at each physics step and hands a point to the Skidmarks
 * component, which holds the mesh. Between steps lastSkidmark links each mark to the one before.
 */
using Quarl;

namespace Hairpin.Game;

/// <summary>Lays <see cref="Skidmarks"/> behind one wheel while it slides sideways.</summary>
public sealed class WheelSkidmarks : Component
{
    public SceneObject? skidCaller;
    public float startSlipValue = 0.4f;
    public Skidmarks? skidmarks;
    public int lastSkidmark = Skidmark.NoMark;
    public WheelCollider? wheel_col;

    protected override void OnStart()
    {
        (skidCaller, wheel_col, skidmarks) = (Root, Get<WheelCollider>(), Stage.First<Skidmarks>());
        if (skidmarks is null)
            Log.Info("No skidmarks object found. Skidmarks will not be drawn");
    }

    protected override void OnPhysicsStep()
    {
        if (!skidmarks.Exists() || wheel_col is null)
            return;

        WheelHit hit = wheel_col.GroundHit;
        float slip = MathF.Abs(hit.SidewaysSlip);
        // Two steps' travel: 0.8 metres at 20 metres a second and a step of 0.02 seconds.
        Vector3 lead = 2f * Clock.DeltaTime * (skidCaller?.Get<Body>()?.Velocity ?? Vector3.Zero);
        // Falling to the threshold or below ends the strip.
        lastSkidmark = slip > startSlipValue
            ? skidmarks.AddSkidMark(hit.Point + lead, hit.Normal, slip * 0.5f, lastSkidmark)
            : Skidmark.NoMark;
    }
}
