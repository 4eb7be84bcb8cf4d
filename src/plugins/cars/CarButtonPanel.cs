namespace Hairpin.Plugins;

/// <summary>The on-screen controls of a <see cref="GearedCar"/>, mirrored for a left-handed player.</summary>
public sealed class CarButtonPanel : Component
{
    /// <summary>The stored setting, 1 when the player is left-handed, that mirrors the panel.</summary>
    public const string LeftHandedKey = "LEFT_HANDED";

    private Vector3 brakePosition;

    public required CarButton Gas { get; init; }
    public required CarButton Brake { get; init; }
    public required CarButton Left { get; set; }
    public required CarButton Right { get; set; }
    public CarButton? Handbrake { get; init; }

    /// <summary>Changes between steering by buttons and by tilt.</summary>
    public Button? SwitchButton { get; init; }

    /// <summary>Where the brake goes while steering by tilt, which frees a thumb for it.</summary>
    public Transform? TiltBrakePlace { get; init; }

    public bool SteersByTilt { get; set; }

    protected override void OnStart()
    {
        (CarControls.ControllerType, CarControls.Panel) = (CarControllerType.Mobile, this);
        bool isMirrored = Preferences.GetInt(LeftHandedKey) >= 1;
        Transform.LocalScale = new Vector3(isMirrored ? -1f : 1f, 1f, 1f);
        if (isMirrored)
            (Left, Right) = (Right, Left);

        brakePosition = Brake.Transform.LocalPosition;
        SwitchButton?.Owner.SetActive(true);
        SwitchButton?.Clicked += SwitchSteering;
        Arrange();
    }

    public void SwitchSteering()
    {
        SteersByTilt = !SteersByTilt;
        Arrange();
    }

    internal (float Pedals, float Steer, float Handbrake) Read() =>
        (Brake.Value > 0f ? -Brake.Value : Gas.Value,
            SteersByTilt ? Input.Acceleration.X : Right.Value - Left.Value, Handbrake?.Value ?? 0f);

    private void Arrange()
    {
        Left.Owner.SetActive(!SteersByTilt);
        Right.Owner.SetActive(!SteersByTilt);
        Brake.Transform.SetParent(SteersByTilt ? TiltBrakePlace ?? Transform : Transform, keepWorldPose: false);
        Brake.Transform.LocalPosition = brakePosition;
    }
}
