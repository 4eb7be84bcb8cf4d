namespace Quarl;

/// <summary>Tells its <see cref="Wheels"/> when the tyre skids, on a vehicle that has none of the kit's controllers to do so.</summary>
public sealed class WheelSlipSensor : Component
{
    public float forwardSlipLimit = 0.4f;
    public float sidewaySlipLimit = 0.35f;

    protected override void OnFrame()
    {
        WheelHit hit = Require<WheelCollider>().GroundHit;
        Require<Wheels>().shouldEmit = MathF.Abs(hit.ForwardSlip) >= forwardSlipLimit || MathF.Abs(hit.SidewaysSlip) >= sidewaySlipLimit;
    }
}
