namespace Hairpin.Content;

/// <summary>A member of the pit crew, who is posed by where he stands, how low he crouches and what he holds.</summary>
internal sealed class Mechanic
{
    private const float StandingHips = 0.88f;
    private const float CrouchingHips = 0.42f;
    private const float AnkleHeight = 0.075f;
    private const float StrideLength = 0.9f;

    private readonly Skeleton body;

    public Mechanic(SceneEntity parent, Color team)
    {
        var root = new SceneObject("Mechanic", parent);
        (Transform, body) = (root.Transform, new Skeleton(root, team));
        GroundShadow.Place(root, new Bounds(default, new Vector3(0.6f, 1f, 0.7f)));
    }

    /// <summary>On the ground between his feet.</summary>
    public Transform Transform { get; }

    /// <param name="place">In his parent's coordinates.</param>
    /// <param name="yaw">Degrees.</param>
    /// <param name="crouch">0 upright, 1 right down.</param>
    public void Stand(Vector3 place, float yaw, float crouch)
    {
        Transform.SetLocalPose(place, Rotations.Euler(0f, yaw, 0f));
        float lean = float.Lerp(6f, 38f, crouch);
        body.Hips.SetLocalPose(new Vector3(0f, float.Lerp(StandingHips, CrouchingHips, crouch), -0.22f * crouch),
            Rotations.Euler(lean, 0f, 0f));
        body.Head.LocalEulerAngles = Vector3.Left * (0.5f * lean);

        // The gait follows the ground covered, so his feet stop when he does.
        (float swing, float lift) = MathF.SinCos((place.X + place.Z) * MathF.Tau / StrideLength);
        Plant(LimbEnd.LeftFoot, -1f);
        Plant(LimbEnd.RightFoot, 1f);

        void Plant(LimbEnd foot, float side)
        {
            var ankle = new Vector3(side * (0.15f + 0.1f * crouch), AnkleHeight + 0.03f * MathF.Max(side * lift, 0f),
                side * 0.14f * swing - 0.05f);
            body.Rig.Reach(foot, Transform.PointToWorld(ankle), Transform.Rotation);
        }
    }

    /// <summary>Reaches for both sides of something, given in the world.</summary>
    public void Hold(Vector3 middle, float width) =>
        Reach(middle - Transform.Right * width / 2f, middle + Transform.Right * width / 2f);

    public void Reach(Vector3 left, Vector3 right)
    {
        body.Rig.Reach(LimbEnd.LeftHand, left, Transform.Rotation);
        body.Rig.Reach(LimbEnd.RightHand, right, Transform.Rotation);
    }
}
