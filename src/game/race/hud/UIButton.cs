namespace Quarl;

/// <summary>An on-screen control whose value ramps up while it is held and down again once it is let go.</summary>
public sealed class UIButton : Component, IPointerHandler
{
    public ButtonAction buttonAction;

    /// <summary>0..1.</summary>
    public float inputValue;

    /// <summary>Change of the value a second.</summary>
    public float inputSensitivity = 1.5f;

    public bool buttonPressed;

    /// <summary>What a control is bound to.</summary>
    public enum ButtonAction
    {
        Accelerate,
        Brake,
        Handbrake,
        SteerLeft,
        SteerRight,
        Nitro,
        SwitchCamera,
        Respawn,
        Pause,
    }

    protected override void OnFrame() =>
        inputValue = Maths.MoveTowards(inputValue, buttonPressed ? 1f : 0f, Clock.DeltaTime * inputSensitivity);

    /// <summary>A pedal that is hidden while it is held must not stay down.</summary>
    protected override void OnDisable() => (buttonPressed, inputValue) = (false, 0f);

    public void OnPointerDown(Vector2 position) => buttonPressed = true;

    public void OnPointerUp() => buttonPressed = false;
}
