namespace Velm.Math;

/// <summary>
/// One step of a controller. The caller keeps the two running values for each controlled quantity, starting at zero.
/// </summary>
internal interface IPIDController<T>
{
    T GetForce(T current, T target, float dt, float P, float I, float D, ref T prevError, ref T errorIntegral);
}

/// <summary>Lets generic code steer a value, through one shared instance of the class that knows how.</summary>
internal static class VelmPID<T, TController> where TController : IPIDController<T>, new()
{
    private static readonly TController c = new();

    public static T GetForce(T current, T target, float dt, float P, float I, float D, ref T prevError, ref T errorIntegral) =>
        c.GetForce(current, target, dt, P, I, D, ref prevError, ref errorIntegral);
}

/// <summary>Steers the engine's vectors. Its integral term sums the error's rate of change, not the error.</summary>
internal sealed class Vector3PID : IPIDController<Vector3>
{
    public Vector3 GetForce(
        Vector3 current, Vector3 target, float dt, float P, float I, float D, ref Vector3 prevError, ref Vector3 errorIntegral)
    {
        if (dt < VelmMath.Epsilon)
            return Vector3.Zero;

        Vector3 error = target - current;
        Vector3 rate = (error - prevError) * (1f / dt);
        prevError = error;
        errorIntegral += rate;
        return error * P + errorIntegral * I + rate * D;
    }
}

/// <summary>Steers the framework's vectors, as <see cref="Vector3PID"/> does the engine's.</summary>
internal sealed class VelmVector3PID : IPIDController<VelmVector3>
{
    public VelmVector3 GetForce(
        VelmVector3 current, VelmVector3 target, float dt, float P, float I, float D,
        ref VelmVector3 prevError, ref VelmVector3 errorIntegral)
    {
        Vector3 error = prevError, integral = errorIntegral;
        Vector3 force = VelmPID<Vector3, Vector3PID>.GetForce(current, target, dt, P, I, D, ref error, ref integral);
        (prevError, errorIntegral) = (error, integral);
        return force;
    }
}
