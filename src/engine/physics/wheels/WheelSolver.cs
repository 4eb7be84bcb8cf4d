/*
 * Carries a body's motion in one Chassis, which each tyre gets by ref in Begin and Improve, and
 * writes the velocities back to the body after the last round.
 */
namespace Hairpin.Engine;

/// <summary>Solves the wheels of one body together.</summary>
internal static class WheelSolver
{
    private const int Rounds = 6;

    public static void Solve(Body body)
    {
        // Returning when there are no wheels also keeps the average below from dividing by zero.
        if (body.IsKinematic || body.Wheels.Count == 0)
        {
            foreach (WheelCollider wheel in body.Wheels)
                wheel.Tyre.RollAlong(wheel, body);
            return;
        }

        var chassis = new Chassis(body);
        foreach (WheelCollider wheel in body.Wheels)
            wheel.Tyre.Begin(wheel, ref chassis);
        foreach (WheelCollider wheel in body.Wheels)
            wheel.Tyre.ReadCurves(wheel, chassis);
        for (int round = 0; round < Rounds; round++)
        {
            // To and fro, so that neither side of the vehicle is always served first.
            for (int i = 0; i < body.Wheels.Count; i++)
            {
                // With four wheels, even rounds go 0, 1, 2, 3 and odd ones 3, 2, 1, 0.
                WheelCollider wheel = body.Wheels[round % 2 == 0 ? i : body.Wheels.Count - 1 - i];
                wheel.Tyre.Improve(wheel, ref chassis);
            }
        }

        float drag = 0f;
        foreach (WheelCollider wheel in body.Wheels)
        {
            wheel.Tyre.Finish(wheel, chassis);
            // A wheel without ground or surface adds 0 but still counts: 0.4 under two of four
            // wheels averages 0.2.
            drag += wheel.Tyre.Ground?.Surface?.Drag ?? 0f;
        }
        body.RubOn(drag / body.Wheels.Count);
        (body.Velocity, body.AngularVelocity) = (chassis.Velocity, chassis.Spin);
    }
}
