namespace Hairpin.Game;

/// <summary>Drives a simulated vehicle with the two input axes and the space bar.</summary>
internal sealed class KeyboardInputs : VehicleInputs
{
    /// <summary>Below 1, so that a short tap on a key already steers.</summary>
    private const float SteeringExponent = 0.55f;

    public override float Throttle => Input.Axis(Input.Vertical);

    public override float Steering
    {
        get
        {
            float axis = Input.Axis(Input.Horizontal);
            return MathF.CopySign(MathF.Pow(MathF.Abs(axis), SteeringExponent), axis);
        }
    }

    public override bool Handbrake => Input.IsDown(Key.Space);

    public void SetAIEnabled(bool flag) => Enabled = !flag;

    public void DisableInputs() => Enabled = false;
}
