/*
 * Poses a seated character on a vehicle in three steps. OnFrame holds him at the seat and shifts
 * the look target with the steering, OnIkPass pulls his limbs to their targets and his gaze to the
 * look target, and OnAfterFrame copies finger poses from the reference hands. Targets, reference
 * hands and vehicle are optional, and a step that lacks what it needs is skipped.
 */
using Hairpin.Plugins;

namespace Quarl;

/// <summary>Keeps a rider or driver in his seat, with his hands and feet on the controls and his eyes where he steers.</summary>
public sealed class IKRacer : Component, IIkPass
{
    private const float GlanceRate = 3f;

    public bool enableIK = true;
    public Transform? rightHandTarget;
    public Transform? leftHandTarget;
    public Transform? leftFootTarget;
    public Transform? rightFootTarget;
    public Transform? driverLookTarget;
    public Vector3 seatPosition;

    /// <summary>Hands whose descendants hold the poses of the fingers.</summary>
    public Transform? leftHandRef;

    /// <inheritdoc cref="leftHandRef"/>
    public Transform? rightHandRef;

    private Animator? animator;
    private VehicleController? vehicle;
    private GearedCar? gearedCar;
    /// <summary>
    /// Where the look target rests sideways; steering is added to this and not to its current
    /// place, so the shift cannot build up.
    /// </summary>
    private float initialDriverLookX;
    private float steer;
    /// <summary>
    /// Paired once, at first need, so reference hands swapped later are not picked up.
    /// </summary>
    private (Transform Own, Transform Reference)[]? fingers;

    public void OnIkPass()
    {
        if (animator?.Rig is not { } rig)
            return;

        if (!enableIK)
        {
            rig[LimbEnd.RightHand].SetWeights(0f);
            rig.LookAtWeight = 0f;
            return;
        }

        if (driverLookTarget.Exists())
            (rig.LookAtWeight, rig.LookAtPosition) = (1f, driverLookTarget.Position);
        PinPair(rig[LimbEnd.RightHand], rightHandTarget, rig[LimbEnd.LeftHand], leftHandTarget);
        PinPair(rig[LimbEnd.LeftFoot], leftFootTarget, rig[LimbEnd.RightFoot], rightFootTarget);
    }

    protected override void OnCreate()
    {
        animator = Get<Animator>();
        (vehicle, gearedCar) = (Root.Get<VehicleController>(), Root.Get<GearedCar>());
        initialDriverLookX = driverLookTarget?.LocalPosition.X ?? 0f;
    }

    protected override void OnFrame()
    {
        Transform.LocalPosition = seatPosition;
        // With neither vehicle present the last value stays, which is 0 from the start.
        steer = vehicle?.steerInput ?? gearedCar?.SteerInput ?? steer;
        // Only the sideways coordinate moves: a rest position of 0.2 and a steer of 0.5 head for
        // 0.7, by a share of the remaining way each frame.
        if (driverLookTarget.Exists() && driverLookTarget.LocalPosition is var look)
            driverLookTarget.LocalPosition = look.LerpTo(look with { X = initialDriverLookX + steer }, GlanceRate * Clock.DeltaTime);
    }

    protected override void OnAfterFrame()
    {
        if (!leftHandRef.Exists() || !rightHandRef.Exists() || animator?.Rig is not { } rig)
            return;

        fingers ??= [.. Paired(rig[LimbEnd.LeftHand].End, leftHandRef), .. Paired(rig[LimbEnd.RightHand].End, rightHandRef)];
        foreach ((Transform own, Transform reference) in fingers)
            own.LocalRotation = reference.LocalRotation;
    }

    /// <summary>As far as the shorter of the two hands goes.</summary>
    private static IEnumerable<(Transform, Transform)> Paired(Transform hand, Transform reference) =>
        hand.Descendants().Zip(reference.Descendants());

    private static void PinPair(Limb first, Transform? firstTarget, Limb second, Transform? secondTarget)
    {
        // Both or neither: if one target is missing, the other limb is not pinned either.
        if (!firstTarget.Exists() || !secondTarget.Exists())
            return;

        first.SetWeights(1f);
        first.SetGoal(firstTarget);
        second.SetWeights(1f);
        second.SetGoal(secondTarget);
    }
}
