using Velm.Math;
using Velm.Racing;
using static Hairpin.Game.VehicleUtils;

namespace Hairpin.Game;

// What drivers, cameras, effects and gauges ask of the car.
internal partial class VehiclePhysics
{
    /// <summary>The share of the tyres' peak force that a driver may count on for braking.</summary>
    private const float UsableLongitudinalShare = 0.24f;

    /// <summary>The share of the tyres' peak force that a driver may count on for cornering.</summary>
    private const float UsableLateralShare = 0.65f;

    /// <summary>Metres a second at which a tyre scrubs before it leaves any sign of it.</summary>
    private const float SilentScrubSpeed = 3f;

    private const float SlidePerScrubSpeed = 0.2f;

    public virtual VehicleType Type => VehicleType.RealRacing;

    public virtual float Mass => RigidBody.Mass;

    public virtual VelmVector3 Velocity => RigidBody.Velocity;

    /// <summary>What a speedometer would show: the driven wheels' speed, wheelspin included.</summary>
    public virtual float CurrentSpeed => !Initialized ? 0f : Traction switch
    {
        Traction.FWD => RimSpeed(DifferentialPos.FRONT),
        Traction.RWD => RimSpeed(DifferentialPos.REAR),
        _ => (RimSpeed(DifferentialPos.FRONT) + RimSpeed(DifferentialPos.REAR)) / 2f,
    };

    public virtual float Gravity { get; set; }

    public virtual bool IsOnGround => groundColliders.Count > 0 || wheelsOnGround;

    public virtual float AerodynamicDragCoeff => Sum(wings, 0f, static (wing, _) => wing.GetAerodynamicDragCoeff());

    public virtual float AerodynamicDownforceCoeff => Sum(wings, 0f, static (wing, _) => wing.GetAerodynamicDownforceCoeff());

    public virtual float LongitudinalFrictionCoeff =>
        Sum(tyres, WheelLoad, static (tyre, load) => tyre.GetMaximumLongitudinalForce(load)) * UsableLongitudinalShare / Weight;

    public virtual float LateralFrictionCoeff =>
        Sum(tyres, WheelLoad, static (tyre, load) => tyre.GetMaximumLateralForce(load, 0f)) * UsableLateralShare / Weight;

    public virtual float BestSteeringAngle => tyres[0].GetBestSteeringAngle(WheelLoad);

    /// <summary>The body's speed in metres a second.</summary>
    public float Speed => RigidBody.Velocity.Length();

    /// <summary>The body's velocity at the start of the last step.</summary>
    public VelmVector3 PrevSpeed { get; private set; }

    /// <summary>Whether any wheel is.</summary>
    public bool wheelsOnGround => Array.Exists(suspensions, static suspension => suspension.Displacement > 0f);

    public Velm.Racing.Engine Engine => engine;

    public Gearbox GearBox => gearbox;

    public Friction Friction => friction;

    public IReadOnlyList<Tyre> Tyres => tyres;

    public IReadOnlyList<Suspension> Suspensions => suspensions;

    public IReadOnlyList<Differential?> Differentials => differentials;

    private float Weight => Gravity * Mass;

    private float WheelLoad => Weight / WheelCount;

    public bool wheelOnGround(int index) => suspensions[index].Displacement > 0f;

    public bool IsDriveWheel(int idx) => Traction == Traction.AWD || IsFront(idx) == (Traction == Traction.FWD);

    public void GetFrictionCoeffs(out float longCoeff, out float latCoeff) =>
        (longCoeff, latCoeff) = (LongitudinalFrictionCoeff, LateralFrictionCoeff);

    public float GetTyreMaximumLongitudinalForce(int idx) => tyres[idx].GetMaximumLongitudinalForce(WheelLoad);

    public float GetTyreMaximumLateralForce(int idx) => tyres[idx].GetMaximumLateralForce(WheelLoad, 0f);

    /// <summary>The last (sideways force, aligning moment, lengthways force).</summary>
    public VelmVector3 GetTyreForce(int index) => tyreForces[index];

    /// <summary>How hard the tyre is skidding, 0..1, for marks and sounds.</summary>
    public float GetTyreSlide(int idx)
    {
        Tyre tyre = tyres[idx];
        VelmVector3 hub = (cachedRBOri * GetWheelSteerSuspOrientation(idx)).inverse * GetWheelVelocity(idx);
        float scrubSpeed = float.Hypot(2f * hub.x, hub.z - wheels[idx].AngularVelocity * tyre.Radius);
        float beyondPeak = MathF.Max(MathF.Abs(tyre.SlideRatio), MathF.Abs(tyre.SlipRatio)) * tyre.SlideBias - 1f;
        return Maths.Clamp01((scrubSpeed - SilentScrubSpeed) * SlidePerScrubSpeed * MathF.Max(0f, beyondPeak));
    }

    /// <summary>Null until the first physics step.</summary>
    public ContactData? GetWheelContactProperties(int idx) => wheelContacts[idx];

    /// <summary>Empty while there is no ground under the wheel.</summary>
    public RayHit GetWheelRaycastHit(int idx) => wheelRaycastHits[idx];

    /// <summary>AI drivers ask in every step, so this must not allocate.</summary>
    private static float Sum<T>(T[] parts, float load, Func<T, float, float> valueOf)
    {
        float sum = 0f;
        foreach (T part in parts)
            sum += valueOf(part, load);
        return sum;
    }

    private float RimSpeed(DifferentialPos axle)
    {
        int left = LeftWheelOf(axle);
        return (wheels[left].AngularVelocity + wheels[left + 1].AngularVelocity) / 2f * tyres[left].Radius;
    }
}
