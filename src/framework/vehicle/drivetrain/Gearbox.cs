namespace Velm.Racing;

/// <summary>Ratios by gear number: reverse gears are negative, and neutral is 0.</summary>
internal sealed class Gearbox(float shiftDelay, int currentGear)
{
    private readonly Dictionary<int, float> gearRatios = [];

    /// <summary>Seconds that a shift takes.</summary>
    public float ShiftDelay { get; set; } = shiftDelay;

    public int CurrentGear { get; private set; } = currentGear;
    public int ForwardGears { get; private set; }
    public int ReverseGears { get; private set; }

    public void Refresh(float shiftDelay) => ShiftDelay = shiftDelay;

    public void SetGearRatio(int gear, float ratio)
    {
        gearRatios[gear] = ratio;
        InitGears();
    }

    public bool HasGear(int gear) => gear >= -ReverseGears && gear <= ForwardGears;

    /// <summary>1 for a gear that it does not have.</summary>
    public float GetGearRatio(int gear) => HasGear(gear) ? gearRatios.GetValueOrDefault(gear) : 1f;

    /// <summary>Ignores a gear that it does not have.</summary>
    public void ChangeGear(int gear)
    {
        if (HasGear(gear))
            CurrentGear = gear;
    }

    public float GetTorque(float clutchTorque) => GetGearRatio(CurrentGear) * clutchTorque;

    public float GetClutchSpeed(float driveShaftSpeed) => GetGearRatio(CurrentGear) * driveShaftSpeed;

    /// <inheritdoc cref="GetClutchSpeed"/>
    public float UpdateClutchSpeed(float driveShaftSpeed) => GetClutchSpeed(driveShaftSpeed);

    private void InitGears() => (ForwardGears, ReverseGears) = (CountGears(1), CountGears(-1));

    /// <summary>A gap in the numbers ends the count.</summary>
    private int CountGears(int direction)
    {
        int count = 0;
        while (gearRatios.ContainsKey((count + 1) * direction))
            count++;
        return count;
    }
}
