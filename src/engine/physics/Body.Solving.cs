using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hairpin.Engine;

// The body keeps its own state, and lends it to the solver for the length of each step.
public sealed partial class Body
{
    /// <summary>Its stand-in in the solver, whose origin is the centre of mass. Set while it is simulated.</summary>
    [field: Transient]
    internal RigidBody? Twin { get; set; }

    /// <summary>How far the last step carried it, jumps excluded.</summary>
    [field: Transient]
    internal Vector3 LastTravel { get; private set; }

    /// <summary>How it turned since the step before ended, in world axes, jumps excluded; turns set by game code count.</summary>
    [field: Transient]
    internal Quaternion LastTurn { get; private set; } = Quaternion.Identity;

    [field: Transient]
    internal List<WheelCollider> Wheels { get; } = [];

    /// <summary>Its rotation when a step last ended, or when it was last put somewhere at once.</summary>
    [Transient] private Quaternion steppedRotation;

    /// <summary>A shape that it carries, turned as it was when the step before ended but left where it is now.</summary>
    internal RoundedBox TurnedBack(in RoundedBox shape) =>
        LastTurn == Quaternion.Identity ? shape : shape.Turned(LastTurn.Inverted(), position);

    /// <summary>Gives a kinematic body the velocity that takes it to its targets.</summary>
    internal void AimAtTargets(float seconds)
    {
        Quaternion turn = (targetRotation ?? rotation) * rotation.Inverted();
        velocity = ((targetPosition ?? position) - position) / seconds;
        angularVelocity = new Vector3(turn.X, turn.Y, turn.Z) * (2f * Maths.Sign(turn.W) / seconds);
    }

    internal void LendToSolver()
    {
        if (Twin is not { } twin)
            return;

        MotionType motion = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        MotionAxes allowed = MotionAxes.All & ~LockedAxes();
        if (twin.MotionType != motion)
            twin.MotionType = motion;
        if (twin.AllowedMotion != allowed)
            twin.AllowedMotion = allowed;

        Vector3 inverse = InverseInertia;
        twin.Position = WorldCenterOfMass;
        twin.Orientation = rotation;
        twin.SetMassInertia(new JSymmetricMatrix { M11 = inverse.X, M22 = inverse.Y, M33 = inverse.Z }, 1f / Mass, setAsInverse: true);
        (twin.Velocity, twin.AngularVelocity) = (velocity, angularVelocity);
    }

    internal void TakeFromSolver()
    {
        if (Twin is not { } twin)
            return;

        Vector3 start = position;
        if (IsKinematic)
        {
            (position, rotation) = (targetPosition ?? position, targetRotation ?? rotation);
        }
        else if (Accepts((Vector3)(twin.Position + twin.Velocity + twin.AngularVelocity), "motion"))
        {
            (velocity, angularVelocity, rotation) = (twin.Velocity, twin.AngularVelocity, twin.Orientation);
            position = (Vector3)twin.Position - rotation * CenterOfMass;
        }
        else
        {
            velocity = angularVelocity = default;
        }
        (LastTravel, targetPosition, targetRotation) = (position - start, null, null);
        LastTurn = rotation == steppedRotation ? Quaternion.Identity : (rotation * steppedRotation.Inverted()).Normalized();
        steppedRotation = rotation;
    }

    private MotionAxes LockedAxes() => IsKinematic
        ? MotionAxes.None
        : ((Locks & MotionLocks.PositionX) == 0 ? 0 : MotionAxes.LinearX)
        | ((Locks & MotionLocks.PositionY) == 0 ? 0 : MotionAxes.LinearY)
        | ((Locks & MotionLocks.PositionZ) == 0 ? 0 : MotionAxes.LinearZ);
}
