using Quarl;

namespace Hairpin.Content;

/// <summary>What tyres do to each kind of ground: the smoke or dust that they throw, their sound and the marks that they leave.</summary>
public static class RacingSurfaces
{
    private static readonly Material Rubber = new(Shading.UnlitTransparent) { Name = nameof(Rubber), DecalLevel = 2, TwoSided = true };

    /// <summary>Adds the surface list and the skid marks to the race scene that is being built.</summary>
    public static void Build()
    {
        new SceneObject("Surfaces").Add(new SurfaceManager
        {
            physicMaterialSurface =
            [
                Entry(Surfaces.Asphalt, Palette.Silver with { A = 0.22f }, onRoad: true),
                Entry(Surfaces.Grass, Palette.Earth with { A = 0.2f }, onRoad: false),
                Entry(Surfaces.Sand, Palette.Sand with { A = 0.3f }, onRoad: false),
                Entry(Surfaces.Snow, Palette.Snow with { A = 0.4f }, onRoad: false),
            ],
        });
        new SceneObject("Skid Marks").Add(new Skidmark { skidmarksMaterial = Rubber });
    }

    /// <summary>A template of the puffs that rise from under a wheel, for an object that sits at the wheel's hub.</summary>
    public static SceneObject Puffs(string name, Color color) => Template.Build(() => new SceneObject(name).Add(new Particles
    {
        SharedMaterial = Materials.Smoke,
        EmissionEnabled = false,
        MaxCount = 40,
        Spread = 180f,
        Lifetime = (0.35f, 0.7f),
        Speed = (0.3f, 1.2f),
        Size = (0.5f, 0.8f),
        Growth = 2.6f,
        StartColor = color,
        Acceleration = Vector3.Up * 1.5f,
        Spin = 60f,
    }).Owner);

    private static SurfaceManager.PhysicMaterialSurface Entry(Surface surface, Color puff, bool onRoad) => new()
    {
        surfaceName = surface.Name,
        physicMaterial = surface,
        surfaceType = onRoad ? SurfaceManager.SurfaceType.OnRoad : SurfaceManager.SurfaceType.OffRoad,
        skidParticle = Puffs($"{surface.Name} Puffs", puff),
        skidSound = onRoad ? Sounds.Skid : Sounds.OffRoad,
        allowSkidmark = onRoad,
        isPenaltySurface = !onRoad,
    };
}
