namespace Hairpin.Content;

/// <summary>
/// The soft dark patch that makes a vehicle sit on the road at every quality level. It stays on the ground while the vehicle
/// rocks or jumps; with no ground collider beneath, it stays with the vehicle.
/// </summary>
public sealed class GroundShadow : Component
{
    private const float Lift = 0.025f;
    private const float ProbeHeight = 0.8f;
    private const float ProbeLength = 8f;

    /// <summary>The patch fades towards its edge, so it is larger than what casts it.</summary>
    private static readonly Vector3 Spread = new(1.5f, 1f, 1.28f);

    private static readonly Model Patch = new MeshBuilder { Material = Materials.BlobShadow }
        .Quad(new(-0.5f, 0f, -0.5f), new(-0.5f, 0f, 0.5f), new(0.5f, 0f, 0.5f), new(0.5f, 0f, -0.5f)).ToModel("Shadow");

    private Vector3 restPosition;
    [Transient] private int placedAtVersion;

    /// <summary>Adds a shadow under a box that is given in the vehicle's coordinates.</summary>
    public static SceneObject Place(SceneEntity vehicle, Bounds box)
    {
        SceneObject shadow = new SceneObject("Shadow", vehicle).At(box.Center with { Y = Lift });
        shadow.Transform.LocalScale = Spread * (box.Size with { Y = 1f });
        shadow.Add(new GroundShadow { restPosition = shadow.Transform.LocalPosition });
        Patch.AddTo(shadow).CastsShadows = false;
        return shadow;
    }

    /// <summary>The message of a vehicle that is thrown into the air, and of one that is put back.</summary>
    public void ActivateShadow(bool shown) => Require<Renderer>().Enabled = shown;

    protected override void OnAfterFrame()
    {
        if (Transform.Parent is not { } vehicle || vehicle.Version == placedAtVersion)
            return;

        placedAtVersion = vehicle.Version;
        Vector3 above = vehicle.PointToWorld(restPosition) + ProbeHeight * Vector3.Up;
        if (Physics.Raycast(above, Vector3.Down, out RayHit ground, ProbeLength, LayerMask.Of(GameLayers.Ground)))
            Transform.SetPose(ground.Point + Lift * ground.Normal,
                Rotations.Look(vehicle.Forward.ProjectOnPlane(ground.Normal), ground.Normal));
        else
            Transform.SetLocalPose(restPosition, Quaternion.Identity);
    }
}
