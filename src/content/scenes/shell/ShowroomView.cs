using Quarl;

namespace Hairpin.Content;

/// <summary>Frames the showroom's vehicle in the room that the open page leaves, whatever the window's shape.</summary>
internal sealed class ShowroomView(MenuManager menu, MenuCamera rig, Camera lens) : Component
{
    private const float CarDistance = 9f;
    private const float BikeDistance = 5.4f;
    private const float FieldOfView = 32f;
    private const float DesignAspect = 16f / 9f;
    private const float SlideRate = 5f;

    private float framedDistance;

    /// <summary>Pages that hide the showroom altogether. It is not drawn while one of them is open.</summary>
    public List<SceneObject> Covers { get; } = [];

    public MenuCamera Rig => rig;

    /// <summary>How far right of the middle the vehicle stands, as a share of its distance.</summary>
    private float Shift => menu.state switch
    {
        MenuManager.State.Main => 0.15f,
        MenuManager.State.Customize => -0.06f,
        _ => 0f,
    };

    protected override void OnAfterFrame()
    {
        lens.Enabled = !Covers.Exists(static cover => cover.ActiveInHierarchy);

        // Only on a change, since the player may zoom in between.
        float distance = VehicleCatalogue.All[menu.vehicleIndex].IsBike ? BikeDistance : CarDistance;
        if (distance != framedDistance)
            rig.newDistance = framedDistance = distance;

        Transform.LocalPosition = Transform.LocalPosition.LerpTo(Shift * rig.distance * Vector3.Left, SlideRate * Clock.DeltaTime);
        lens.FieldOfView = FieldOfView * MathF.Max(DesignAspect * Display.Height / Display.Width, 1f);
    }
}
