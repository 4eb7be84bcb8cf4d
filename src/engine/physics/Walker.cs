namespace Hairpin.Engine;

/// <summary>Moves its object, whose origin is at its feet, over the ground: it slides along walls, climbs steps and falls.</summary>
public sealed class Walker : Component
{
    private const float Radius = 0.45f;
    private const float StepHeight = 0.4f;

    /// <summary>Metres kept clear of a wall, so that the next sweep does not begin inside it.</summary>
    private const float Skin = 0.02f;

    /// <summary>Enough for the two walls of a corner.</summary>
    private const int MostSlides = 3;

    [Transient] private float fallSpeed;

    [field: Transient]
    public bool IsGrounded { get; private set; }

    /// <summary>Moves for the length of this frame. The upward part of the velocity is ignored.</summary>
    public void Walk(Vector3 velocity) =>
        Transform.Position = Settle(Slide(Transform.Position, velocity with { Y = 0f } * Clock.DeltaTime));

    private static Vector3 Slide(Vector3 feet, Vector3 step)
    {
        Vector3 waist = (StepHeight + Radius) * Vector3.Up;
        for (int slide = 0; slide < MostSlides && step.Normalized() is var course && course != default; slide++)
        {
            if (!Physics.SphereCast(new Ray(feet + waist, course), Radius, out RayHit wall, step.Length() + Skin))
                return feet + step;

            Vector3 free = course * MathF.Max(wall.Distance - Skin, 0f), away = (wall.Normal with { Y = 0f }).Normalized();
            feet += free + Skin / 2f * away;
            step = (step - free).ProjectOnPlane(away);
        }
        return feet;
    }

    private Vector3 Settle(Vector3 feet)
    {
        fallSpeed -= Physics.Gravity.Y * Clock.DeltaTime;
        float fall = fallSpeed * Clock.DeltaTime;

        // On the ground it reaches a step down as well, or it would hop down every slope.
        float reach = StepHeight + fall + (IsGrounded ? StepHeight : 0f);
        IsGrounded = Physics.Raycast(feet + StepHeight * Vector3.Up, Vector3.Down, out RayHit ground, reach);
        if (!IsGrounded)
            return feet + fall * Vector3.Down;

        fallSpeed = 0f;
        return ground.Point;
    }
}
