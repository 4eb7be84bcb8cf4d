/*
 * Gives both wheels the same values, so a motor torque of 2000 means 2000 at each wheel, not 1000,
 * and copies the wheels' physics poses to their models.
 */
namespace Hairpin.Plugins;

/// <summary>Two wheels of a car, and the models that show them.</summary>
public sealed record CarAxle(WheelCollider Left, WheelCollider Right, Transform? LeftModel = null, Transform? RightModel = null)
{
    internal void Apply(float motor, float brake, float steer)
    {
        Left.MotorTorque = Right.MotorTorque = motor;
        Left.BrakeTorque = Right.BrakeTorque = brake;
        Left.SteerAngle = Right.SteerAngle = steer;
    }

    internal void ShowWheels()
    {
        Show(Left, LeftModel);
        Show(Right, RightModel);
    }

    private static void Show(WheelCollider wheel, Transform? model)
    {
        (Vector3 position, Quaternion rotation) = wheel.WorldPose;
        // The pose is in world space; a wheel without a model is skipped.
        model?.SetPose(position, rotation);
    }
}
