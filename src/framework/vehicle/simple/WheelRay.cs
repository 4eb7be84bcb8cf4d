using Velm.Math;

namespace Hairpin.Game;

/// <summary>Sprung wheels for a simple vehicle, each no more than a ray. Displacements are extensions: 0 is compressed.</summary>
internal sealed class WheelRay : Component
{
    public const float RayLenght = Mechanics.GroundRayLength;
    public const float MaxNormalAngle = Mechanics.SteepestGround;

    /// <summary>A ray starts this far above its wheel, so that it still finds ground that the wheel has sunk into.</summary>
    public const float RayOffset = 1f;

    public float radius;

    /// <summary>The wheels' centres in the body's frame, at no extension.</summary>
    public VelmVector3[] positions = [];

    /// <summary>The wheels' visuals, any of which may be left out.</summary>
    public Transform?[] nodes = [];

    public float bounce = 1500f;
    public float rebound = 1000f;

    /// <summary>Of the bump stop; -1 for none.</summary>
    public float restitution = -1f;

    public float penalty;
    public float maxOvertravel = 0.01f;
    public float springCoeff = 5000f;
    public float travelMin;
    public float travelMax = 0.2f;

    /// <summary>The extension at which a spring pushes no more.</summary>
    public float restingPos = 0.2f;

    /// <summary>What the wheels stand on.</summary>
    public LayerMask layerMask;

    [Transient] private WheelState[] states = [];
    [Transient] private Body? rb;
    [Transient] private Collider? ownCollider;
    private VelmMatrix4x4 rbMatrix = VelmMatrix4x4.identity;

    /// <summary>0 until <see cref="ResetWheels"/> has run.</summary>
    public int Count => states.Length;

    private Body RigidBody => rb ??= Require<Body>();

    /// <summary>Puts the settings in order and forgets the ground. It must run before the first step.</summary>
    public void ResetWheels()
    {
        (rb, ownCollider) = (Require<Body>(), Get<Collider>());
        (travelMin, travelMax) = (MathF.Min(travelMin, travelMax), MathF.Max(travelMin, travelMax));
        restingPos = Maths.Clamp(restingPos, travelMin, travelMax);
        states = new WheelState[positions.Length];
        Array.Fill(states, new WheelState { Ground = new RayHit { Normal = Vector3.Up } });
    }

    public VelmVector3 GetGroundPosition(int index) => states[index].Ground.Point;

    public VelmVector3 GetGroundNormal(int index) => states[index].Ground.Normal;

    public RayHit GetRaycastHit(int index) => states[index].Ground;

    public float GetGroundDistance(int index) => MathF.Max(0f, states[index].Ground.Distance - RayOffset);

    public float GetDisplacement(int index) => states[index].Displacement;

    public VelmVector3 GetLastForce(int index) => states[index].Force;

    public VelmVector3 GetLastTorque(int index) => states[index].Torque;

    public bool GetWheelOnGround(int index) => states[index].OnGround;

    public VelmVector3 GetWorldPosition(int index) => rbMatrix * (positions[index] + VelmVector3.down * GetDisplacement(index));

    /// <summary>A wheel whose ray finds nothing adds nothing, but still reports its last force: grip in the air needs it.</summary>
    public void AccumForces(float dt, ref Load total)
    {
        rbMatrix = VelmMatrix4x4.TRS(RigidBody.Position, RigidBody.Rotation);
        for (int i = 0; i < states.Length; i++)
        {
            states[i].OnGround = false;
            var ray = new Ray(rbMatrix * (positions[i] + VelmVector3.up * RayOffset), -rbMatrix.yAxis);
            if (Mechanics.FindGround(ray, layerMask, ownCollider) is { } ground)
                StandOn(ground, i, dt, ref total);
        }
    }

    /// <summary>The same springs on extensions that the caller keeps, and that only the body's spin moves.</summary>
    public void AccumForcesNoRays(float dt, Span<float> displacements, ref Load total)
    {
        VelmQuaternion rotation = RigidBody.Rotation;
        VelmVector3 up = rotation * VelmVector3.up;
        for (int i = 0; i < positions.Length; i++)
        {
            VelmVector3 arm = rotation * ArmOf(i);
            float speed = VelmVector3.Dot(VelmVector3.Cross(RigidBody.AngularVelocity, arm), up);
            displacements[i] += speed * dt;
            total.Add(up * SpringForce(displacements[i], speed), arm);
        }
    }

    private void StandOn(RayHit ground, int index, float dt, ref Load total)
    {
        ref WheelState wheel = ref states[index];
        wheel.Ground = ground;
        float extension = GetGroundDistance(index) - radius, previous = wheel.Displacement;
        wheel.OnGround = extension <= travelMax;
        wheel.Displacement = Maths.Clamp(extension, travelMin, travelMax);

        float push = SpringForce(wheel.Displacement, (wheel.Displacement - previous) / dt);
        float overTravel = travelMin - extension;
        if (overTravel > VelmMath.Epsilon)
        {
            push += Mechanics.BumpStopForce(RigidBody, ArmOf(index), restitution, dt)
                + MathF.Min(maxOvertravel, overTravel) * penalty * RigidBody.Mass;
        }

        wheel.Force = rbMatrix.yAxis * push;
        wheel.Torque = total.Add(wheel.Force, rbMatrix.MultiplyVector(ArmOf(index)));
    }

    private VelmVector3 ArmOf(int index) => positions[index] - (VelmVector3)RigidBody.CenterOfMass;

    private float SpringForce(float extension, float speed) =>
        extension >= restingPos ? 0f : (restingPos - extension) * springCoeff - speed * (speed >= 0f ? rebound : bounce);

    private struct WheelState
    {
        /// <summary>The last ground that the ray found.</summary>
        public RayHit Ground;

        public bool OnGround;
        public float Displacement;
        public VelmVector3 Force;
        public VelmVector3 Torque;
    }
}
