namespace Hairpin.Plugins;

/// <summary>Shows the revs and the gear of the <see cref="GearedCar"/> above it.</summary>
public sealed class CarDashboard : Component
{
    private static readonly string[] GearNames = ["1", "2", "3", "4", "5", "6"];

    public required Transform Needle { get; init; }

    /// <summary>Degrees clockwise, with the engine stopped and at its red line.</summary>
    public required (float Stopped, float RedLine) NeedleAngles { get; init; }

    public required Label Gear { get; init; }

    /// <summary>Filled as far as the throttle is open.</summary>
    public Image? Throttle { get; init; }

    protected override void OnFrame()
    {
        if (InParents<GearedCar>() is not { } car)
            return;

        Needle.LocalEulerAngles = new Vector3(0f, 0f, -float.Lerp(NeedleAngles.Stopped, NeedleAngles.RedLine, car.Revs));
        Gear.Text = !car.CanControl ? "N" : car.Direction == GearedCar.Backwards ? "R" : GearNames[car.Gear];
        Throttle?.Fill = car.Throttle;
    }
}
