namespace Hairpin.Plugins;

/// <summary>What the player drives a <see cref="GearedCar"/> with.</summary>
public enum CarControllerType
{
    KeyboardOrGamepad,
    Mobile,
}

/// <summary>Reads the player's pedals and steering from the kind of controller in use.</summary>
public static class CarControls
{
    private const string HandbrakeButton = "Jump";

    public static CarControllerType ControllerType { get; set; }

    internal static CarButtonPanel? Panel { get; set; }

    /// <summary>Any braking cuts the gas.</summary>
    internal static (float Gas, float Brake, float Steer, float Handbrake) Read()
    {
        (float pedals, float steer, float handbrake) = ControllerType == CarControllerType.Mobile && Panel.Exists()
            ? Panel.Read()
            : (Input.Axis(Input.Vertical), Input.Axis(Input.Horizontal), Input.Axis(HandbrakeButton));
        return (Maths.Clamp01(pedals), Maths.Clamp01(-pedals), Maths.Clamp(steer, -1f, 1f), handbrake);
    }
}
