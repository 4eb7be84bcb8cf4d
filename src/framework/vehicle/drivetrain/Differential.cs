namespace Velm.Racing;

/// <summary>A limited-slip differential. In a central one, left stands for the front axle and right for the rear.</summary>
internal sealed class Differential(
    float finalDrive, float antiSlip, float antiSlipTorque, float antiSlipTorqueDecCoeff, float torqueSplit)
{
    public float FinalDrive { get; set; } = finalDrive;

    /// <summary>The lock's torque for each rad/s between the sides, and also the most that it gives.</summary>
    public float AntiSlip { get; set; } = antiSlip;

    /// <summary>The right side's share of the torque, 0..1.</summary>
    public float TorqueSplit { get; set; } = torqueSplit;

    public float SideLeftSpeed { get; private set; }
    public float SideRightSpeed { get; private set; }
    public float SideLeftTorque { get; private set; }
    public float SideRightTorque { get; private set; }

    public float DriveshaftSpeed => FinalDrive * (SideLeftSpeed + SideRightSpeed) * 0.5f;

    public float UpdateDriveshaftSpeed(float sideLeftSpeed, float sideRightSpeed)
    {
        (SideLeftSpeed, SideRightSpeed) = (sideLeftSpeed, sideRightSpeed);
        return DriveshaftSpeed;
    }

    /// <summary>Splits the torque; the lock moves some of it from the faster side to the slower.</summary>
    public void UpdateWheelTorques(float driveshaftTorque)
    {
        float strength = antiSlipTorque > 0f ? antiSlipTorque * driveshaftTorque : AntiSlip;
        if (strength < 0f)
            strength *= -antiSlipTorqueDecCoeff;

        float lockTorque = Maths.Clamp(MathF.Max(strength, 0f) * (SideLeftSpeed - SideRightSpeed), -AntiSlip, AntiSlip);
        SideLeftTorque = FinalDrive * driveshaftTorque * (1f - TorqueSplit) - lockTorque;
        SideRightTorque = FinalDrive * driveshaftTorque * TorqueSplit + lockTorque;
    }
}
