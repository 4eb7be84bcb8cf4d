using static Hairpin.Game.VehicleUtils;

namespace Hairpin.Game;

// The choice of gear, the timing of a shift and the automatic clutch pedal.
internal partial class VehiclePhysics
{
    private const float ImmediateShiftSeconds = 0.001f;

    /// <summary>How far the pedal must go, either way, to leave neutral.</summary>
    private const float EngagingPedal = 0.5f;

    private const float LowGearDownshiftRpm = 4000f;
    private const float EarlyDownshiftMarginRpm = 1000f;
    private const float CollisionDownshiftSeconds = 1f;

    /// <summary>Full travels a second at which the clutch may open.</summary>
    private const float FastestClutchRelease = 20f;

    // The clutch starts to bite one margin above the stall, and is closed one band above that.
    private const float StallMarginsInLimit = 20f;
    private const float ClutchBandsInLimit = 7f;
    private const float PullAwayBands = 4f;

    public bool autoClutch = true;

    /// <summary>Shifts down under throttle too, in the second after a collision.</summary>
    public bool gearDownOnCollision = true;

    /// <summary>Shifts down under throttle too, once the revs are well below the downshift point.</summary>
    public bool immediateGearDown;

    /// <summary>A request for the next gear down (-1) or up (1), heeded while <see cref="AutoShiftEnabled"/> is off.</summary>
    public int inputGearChange;

    private float prevAutoClutch = 1f;
    private float remainingShiftTime;
    private int shiftGear;
    private bool shifted = true;
    private float lastCollisionTime = -1000f;

    public bool AutoShiftEnabled { get; set; } = true;

    /// <summary>Whether the automatic choice also leaves neutral.</summary>
    public bool AutoShiftInNeuter { get; set; } = true;

    /// <summary>Reports a crash, after which the automatic choice may shift down.</summary>
    public void OnCollision(Collision collision) => lastCollisionTime = Mechanics.MasterClock.TotalTime;

    /// <summary>The speed of the clutch's gearbox side.</summary>
    public float GetDriveshaftRPM() => gearbox.GetClutchSpeed(DrivenDifferential?.DriveshaftSpeed ?? 0f) * ToRPM;

    /// <summary>The rpm below which the next gear down stays under the red line.</summary>
    public float DownshiftPoint(int gear) => gear < 3
        ? LowGearDownshiftRpm
        : (float)((double)engine.RPMRedline / gearbox.GetGearRatio(gear - 1) * gearbox.GetGearRatio(gear));

    /// <summary>The change of gear, -1, 0 or 1, that the automatic would make now.</summary>
    public int AutoShift(float throttleInput)
    {
        int gear = gearbox.CurrentGear;
        if (!shifted)
            return 0;
        if (gear == 0)
            return throttleInput > EngagingPedal ? 1 : throttleInput < -EngagingPedal ? -1 : 0;

        float rpm = GetDriveshaftRPM(), downshiftRpm = DownshiftPoint(gear);
        if (gear < 0)
            return throttleInput < 0f && rpm < downshiftRpm ? 1 : 0;
        if (friction.Position >= 1f && rpm > engine.RPMRedline && gear < gearbox.ForwardGears)
            return 1;
        if (rpm >= downshiftRpm)
            return 0;

        bool hasJustCrashed = gearDownOnCollision && Mechanics.MasterClock.TotalTime - lastCollisionTime < CollisionDownshiftSeconds;
        bool isLabouring = immediateGearDown && gear > 1 && downshiftRpm > rpm + EarlyDownshiftMarginRpm;
        return throttleInput <= 0f || hasJustCrashed || isLabouring ? -1 : 0;
    }

    /// <summary>Starts a shift. The gear changes half-way through it.</summary>
    public void ShiftGears(int newGear, bool immediate = false) =>
        (remainingShiftTime, shiftGear, shifted) = (immediate ? ImmediateShiftSeconds : gearbox.ShiftDelay, newGear, false);

    /// <summary>How far a shift lets the clutch close: not at all in its first half, then more and more.</summary>
    public float ShiftAutoClutch()
    {
        float half = gearbox.ShiftDelay * 0.5f;
        return remainingShiftTime <= 0f ? 1f : remainingShiftTime > half ? 0f : 1f - remainingShiftTime / half;
    }

    public float ShiftAutoClutchThrottle() => ShiftAutoClutch() < 1f ? 0f : 1f;

    /// <summary>The clutch pedal that the revs call for: it opens towards the stall, over a wider band for pulling away.</summary>
    public float AutoClutch(float prevClutch, float dt)
    {
        float low = engine.RPMStall + engine.RPMLimit / StallMarginsInLimit;
        float high = low + engine.RPMLimit / ClutchBandsInLimit * (gearbox.CurrentGear < 2 ? PullAwayBands : 1f);
        float band = (friction.Engaged ? high * 0.5f : high) - low;
        float pedal = band != 0f ? Maths.Clamp01((engine.RPM - low) / band) : engine.RPM > low ? 1f : 0f;
        return MathF.Max(gearbox.CurrentGear == 0 ? 0f : pedal * ShiftAutoClutch(), prevClutch - FastestClutchRelease * dt);
    }

    private void ResetShifting() => (autoClutch, prevAutoClutch, remainingShiftTime, shiftGear, shifted) = (true, 1f, 0f, 0, true);

    private void UpdateGears(float pedal, float dt)
    {
        int change = !AutoShiftEnabled ? inputGearChange : gearbox.CurrentGear != 0 || AutoShiftInNeuter ? AutoShift(pedal) : 0;
        int target = gearbox.CurrentGear + change;
        if (change != 0 && shifted && gearbox.HasGear(target))
            ShiftGears(target, immediate: target == 0);

        if (!shifted && remainingShiftTime <= gearbox.ShiftDelay * 0.5f)
        {
            shifted = true;
            gearbox.ChangeGear(shiftGear);
            if (!AutoShiftEnabled)
                inputGearChange = 0;
        }

        if (autoClutch)
        {
            friction.Position = prevAutoClutch = AutoClutch(prevAutoClutch, dt);
            if (engine.Stalled)
                engine.StartEngine();
        }
    }
}
