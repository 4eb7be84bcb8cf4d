using Velm.Racing;
using static Hairpin.Game.VehicleUtils;

namespace Hairpin.Game;

// Speeds travel from the wheels up to the engine, and torque from there back down.
internal partial class VehiclePhysics
{
    /// <summary>At this throttle or less, antispin lets go.</summary>
    private const float AntispinLeastThrottle = 0.1f;

    /// <summary>Throttle taken away for each unit of slip ratio beyond the peak.</summary>
    private const float AntispinGain = 10f;

    /// <summary>Antispin engages this many peak slips beyond the peak.</summary>
    public float ASR_engageCoeff = 10f;

    /// <summary>Antispin lets go this many peak slips short of the peak.</summary>
    public float ASR_disengageCoeff = 0.25f;

    private readonly bool[] asActive = new bool[WheelCount];

    public bool AntispinEnabled { get; set; } = true;

    public bool AntispinActive => AntispinEnabled && asActive.Contains(true);

    /// <summary>A share of the engine's torque to add.</summary>
    public float EngineExtraPower { get; set; }

    /// <summary>As <see cref="EngineExtraPower"/>, and it also lights the flames and plays the nitro sounds.</summary>
    public float EngineNitroPower { get; set; }

    private Differential? DrivenDifferential => differentials[(int)DrivenSlot(Traction)];

    private void UpdateDrivetrain(Span<float> driveTorques)
    {
        if (AntispinEnabled)
            UpdateAntispin();

        float clutchSpeed = gearbox.GetClutchSpeed(CalcDriveshaftSpeed());
        float clutchTorque = friction.GetTorque(engine.AngularVelocity, clutchSpeed);
        engine.ExtraTorque = EngineExtraPower + EngineNitroPower;
        ApplyFrictionTorque(clutchTorque, clutchSpeed);
        engine.Update();
        UpdateDriveTorque(driveTorques, clutchTorque);
    }

    private void UpdateAntispin()
    {
        // The driven wheels of most cars come first, before another wheel has cut the throttle.
        for (int i = WheelCount - 1; i >= 0; i--)
            WheelAntispin(i, lastSuspensionForce[i].magnitude);
    }

    private void WheelAntispin(int idx, float normalForce)
    {
        if (engine.Throttle <= AntispinLeastThrottle)
        {
            asActive[idx] = false;
            return;
        }

        float peak = tyres[idx].GetSigmaMax(normalForce);
        float excess = (gearbox.CurrentGear < 0 ? -tyres[idx].Slide : tyres[idx].Slide) - peak;
        if (excess > peak * ASR_engageCoeff)
            asActive[idx] = true;
        else if (excess < -peak * ASR_disengageCoeff)
            asActive[idx] = false;

        if (asActive[idx])
            engine.Throttle = Maths.Clamp01(engine.Throttle - AntispinGain * excess * Maths.Clamp01(friction.Position));
    }

    private float CalcDriveshaftSpeed() => Traction switch
    {
        Traction.FWD => AxleSpeed(DifferentialPos.FRONT),
        Traction.RWD => AxleSpeed(DifferentialPos.REAR),
        _ => DrivenDifferential?.UpdateDriveshaftSpeed(AxleSpeed(DifferentialPos.FRONT), AxleSpeed(DifferentialPos.REAR)) ?? 0f,
    };

    private float AxleSpeed(DifferentialPos axle) => differentials[(int)axle]?.UpdateDriveshaftSpeed(
        wheels[LeftWheelOf(axle)].AngularVelocity, wheels[LeftWheelOf(axle) + 1].AngularVelocity) ?? 0f;

    private void ApplyFrictionTorque(float engineDrag, float frictionSpeed)
    {
        bool inGear = gearbox.CurrentGear != 0;
        engine.ClutchTorque = inGear && !friction.Engaged ? engineDrag : 0f;
        if (inGear && friction.Engaged)
            engine.AngularVelocity = frictionSpeed;
    }

    private void UpdateDriveTorque(Span<float> wheelDriveTorques, float frictionTorque)
    {
        float torque = gearbox.GetTorque(friction.Engaged ? engine.Torque : frictionTorque);
        if (Traction != Traction.AWD)
        {
            DriveAxle(DrivenSlot(Traction), torque, wheelDriveTorques);
        }
        else if (DrivenDifferential is { } central)
        {
            central.UpdateWheelTorques(torque);
            DriveAxle(DifferentialPos.FRONT, central.SideLeftTorque, wheelDriveTorques);
            DriveAxle(DifferentialPos.REAR, central.SideRightTorque, wheelDriveTorques);
        }
    }

    private void DriveAxle(DifferentialPos axle, float torque, Span<float> wheelDriveTorques)
    {
        if (differentials[(int)axle] is not { } differential)
            return;

        differential.UpdateWheelTorques(torque);
        wheelDriveTorques[LeftWheelOf(axle)] = differential.SideLeftTorque;
        wheelDriveTorques[LeftWheelOf(axle) + 1] = differential.SideRightTorque;
    }

    private static int LeftWheelOf(DifferentialPos axle) => (int)(axle == DifferentialPos.FRONT ? WheelPos.FR_LEFT : WheelPos.RR_LEFT);
}
