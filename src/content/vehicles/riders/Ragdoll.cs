/*
 * Chains bodies over the rider's skeleton: the chest, with head and arms, hangs from the hips, as
 * do the legs. Colliders start disabled and bodies kinematic, so physics leaves the pose alone;
 * releasing him takes a change to both on every bone.
 */
namespace Hairpin.Content;

/// <summary>Gives a rider's bones bodies and joints, which rest until a crash lets them go.</summary>
internal static class Ragdoll
{
    private static readonly Surface Leathers = new(nameof(Leathers)) { Friction = 0.9f };

    public static void Fit(RiderModel rider)
    {
        rider.Root.SetLayerWithChildren(GameLayers.Ragdoll);
        Body hips = Bone(rider.Hips, 14f, new SphereCollider { Radius = 0.16f });
        Body chest = Bone(rider.Chest, 22f, new BoxCollider { Center = 0.23f * Vector3.Up, Size = new Vector3(0.38f, 0.44f, 0.24f) });
        Join(chest, hips, Vector3.Up, 30f);
        Join(Bone(rider.Rig.Head, 7f, new SphereCollider { Center = RiderShape.HeadCenter, Radius = 0.14f }), chest, Vector3.Up, 35f);
        foreach (LimbEnd end in Enum.GetValues<LimbEnd>())
        {
            Limb limb = rider.Rig[end];
            Body upper = Segment(limb.Upper, limb.Lower.LocalPosition.Z);
            Join(upper, end is LimbEnd.LeftHand or LimbEnd.RightHand ? chest : hips, Vector3.Forward, 75f);
            // The lower bone ends at the wrist or ankle, so the extra 0.1 carries its capsule over
            // the hand or foot, which gets no body of its own.
            Join(Segment(limb.Lower, limb.End.LocalPosition.Z + 0.1f), upper, Vector3.Forward, 70f);
        }
    }

    /// <summary>
    /// Relies on the bone's Z axis pointing at the next joint: a length of 0.4 puts the centre 0.2
    /// along it.
    /// </summary>
    private static Body Segment(Transform bone, float length) =>
        Bone(bone, 6f, new CapsuleCollider
        {
            Axis = CapsuleAxis.Z,
            Center = length / 2f * Vector3.Forward,
            Height = length,
            Radius = 0.07f
        });

    /// <summary>
    /// Inertia follows mass, equal about all axes: 6 kg gives 0.24, the chest's 22 kg gives 0.88.
    /// </summary>
    private static Body Bone(Transform bone, float kilograms, Collider shape)
    {
        (shape.Surface, shape.Enabled) = (Leathers, false);
        bone.Owner.Add(shape);
        // Limbs as easy to spin as real ones would make the joints chatter.
        return bone.Owner.Add(new Body
        {
            Mass = kilograms,
            Inertia = new Vector3(0.04f * kilograms),
            IsKinematic = true,
            Drag = 0.4f,
            AngularDrag = 1.5f
        });
    }

    private static void Join(Body bone, Body to, Vector3 axis, float swing) =>
        bone.Owner.Add(new Joint { Connected = to, Axis = axis, SwingLimit = swing });
}
