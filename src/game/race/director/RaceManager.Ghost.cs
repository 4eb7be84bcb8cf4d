namespace Quarl;

public sealed partial class RaceManager
{
    /// <summary>Replaces the ghost by a see-through copy of a racer, which drives the lap that the racer has on record.</summary>
    public void CreateGhostVehicle(SceneObject racer)
    {
        activeGhostCar.IfExists()?.Destroy();
        activeGhostCar = racer.Clone(Vector3.Zero, Quaternion.Identity);
        (activeGhostCar.Name, activeGhostCar.Tag) = ("Ghost", "Untagged");
        ChangeLayer(activeGhostCar.Transform, RaceTags.PassThroughLayer);
        ChangeMaterial(activeGhostCar.Transform);
        DisableRacerInput(activeGhostCar);
        activeGhostCar.Get<GhostVehicle>()?.StartGhost();
    }

    /// <summary>Makes everything that is drawn at or below a transform see-through.</summary>
    public void ChangeMaterial(Transform transform)
    {
        foreach (Renderer renderer in transform.AllInChildren<Renderer>(includeInactive: true))
            renderer.SharedMaterials = [.. renderer.SharedMaterials.Select(GhostLook)];
    }

    private Material GhostLook(Material solid)
    {
        if (useGhostMaterial && ghostMaterial is not null)
            return ghostMaterial;

        Material ghostly = solid.Copy();
        ghostly.Shading = ghostShader ?? Shading.LitTransparent;
        ghostly.Color = solid.Color with { A = ghostAlpha };
        return ghostly;
    }
}
