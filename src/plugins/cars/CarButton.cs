namespace Hairpin.Plugins;

/// <summary>A button of the <see cref="CarButtonPanel"/>, whose value follows the finger as quickly as an axis follows a key.</summary>
public sealed class CarButton : Component, IPointerHandler
{
    private const float TravelPerSecond = 4f;

    private bool isHeld;

    /// <summary>0..1.</summary>
    public float Value { get; private set; }

    protected override void OnFrame() => Value = Maths.MoveTowards(Value, isHeld ? 1f : 0f, TravelPerSecond * Clock.DeltaTime);

    protected override void OnDisable() => (isHeld, Value) = (false, 0f);

    public void OnPointerDown(Vector2 position) => isHeld = true;

    public void OnPointerUp() => isHeld = false;
}
