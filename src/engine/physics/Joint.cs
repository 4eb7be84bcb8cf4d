using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Hairpin.Engine;

/// <summary>
/// A ball joint with limits at its object's origin, from the body there to another, as between two limbs; the two do not collide.
/// The limits are measured from the pose in which the joint takes hold, which is when either body stops being kinematic.
/// </summary>
public sealed class Joint : Component
{
    [Transient] private Constraint[] constraints = [];

    public Body? Connected { get; set; }

    /// <summary>The limb's direction, in this object's space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    /// <summary>Degrees by which the axis may tilt.</summary>
    public float SwingLimit { get; set; } = 45f;

    /// <summary>Degrees by which the limb may turn about its axis, either way.</summary>
    public float TwistLimit { get; set; } = 25f;

    protected override void OnEnable() => Simulation.Joints.Add(this);

    protected override void OnDisable()
    {
        Simulation.Joints.Remove(this);
        LetGo();
    }

    internal bool Links(Body a, Body b) => Connected == b && a.Owner == Owner || Connected == a && b.Owner == Owner;

    internal void Prepare()
    {
        if (Get<Body>() is not { Twin: { } own } body || Connected?.Twin is not { } other || body.IsKinematic && Connected.IsKinematic)
            LetGo();
        else if (constraints is not [{ IsValid: true }, ..])
            TakeHold(own, other);
    }

    private void TakeHold(RigidBody own, RigidBody other)
    {
        Vector3 axis = Transform.DirectionToWorld(Axis).Normalized();
        BallSocket socket = own.World.CreateConstraint<BallSocket>(other, own);
        socket.Initialize(Transform.Position);
        ConeLimit swing = own.World.CreateConstraint<ConeLimit>(other, own);
        swing.Initialize(axis, AngularLimit.FromDegree(0f, SwingLimit));
        TwistAngle twist = own.World.CreateConstraint<TwistAngle>(other, own);
        twist.Initialize(axis, axis, AngularLimit.FromDegree(-TwistLimit, TwistLimit));
        constraints = [socket, swing, twist];
    }

    private void LetGo()
    {
        foreach (Constraint constraint in constraints)
        {
            // The solver drops a constraint by itself when either of its bodies leaves.
            if (constraint.IsValid)
                constraint.Body1.World.Remove(constraint);
        }
        constraints = [];
    }
}
