using Hairpin.Game;
using Quarl;

namespace Hairpin.Content;

/// <summary>
/// What tyres do to each kind of ground: the smoke or dust that they throw, their sound and the marks that they leave.
/// </summary>
public static class RacingSurfaces
{
    private static readonly Material Rubber = new(Shading.UnlitTransparent) { Name = nameof(Rubber), DecalLevel = 2, TwoSided = true };

    private static readonly Ground[] Grounds =
    [
        new(Surfaces.Asphalt, Palette.White with { A = 0.34f }, OnRoad: true),
        new(Surfaces.Paving, Palette.Silver with { A = 0.15f }, OnRoad: false),
        new(Surfaces.Grass, Palette.Earth with { A = 0.2f }, OnRoad: false),
        new(Surfaces.Sand, Palette.Sand with { A = 0.3f }, OnRoad: false),
        new(Surfaces.Snow, Palette.Snow with { A = 0.4f }, OnRoad: false),
    ];

    /// <summary>Adds the surface list and the skid marks to the race scene that is being built.</summary>
    public static void Build()
    {
        new SceneObject("Surfaces").Add(new SurfaceManager { physicMaterialSurface = [.. Grounds.Select(Entry)] });
        new SceneObject("Skid Marks").Add(new Skidmark { skidmarksMaterial = Rubber });
    }

    /// <summary>Adds the marks of the physics bike, for a race in which the player rides it.</summary>
    public static void BuildBikeMarks() =>
        new SceneObject("Bike Skid Marks").Add(new MeshRenderer(null, Rubber) { CastsShadows = false }).Owner.Add<Skidmarks>();

    /// <summary>The same grounds for the physics bike, which knows them by their tags.</summary>
    public static HitGround[] ForBike() => [.. Grounds.Select(ground => new HitGround
    {
        tag = ground.OnRoad ? TrackWorld.RoadTag : ground.Surface.Name,
        grounded = !ground.OnRoad,
        brakeSound = ground.Sound,
        groundSound = ground.Sound,
        brakeColor = ground.Puff,
    })];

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

    private static SurfaceManager.PhysicMaterialSurface Entry(Ground ground) => new()
    {
        surfaceName = ground.Surface.Name,
        physicMaterial = ground.Surface,
        surfaceType = ground.OnRoad ? SurfaceManager.SurfaceType.OnRoad : SurfaceManager.SurfaceType.OffRoad,
        skidParticle = Puffs($"{ground.Surface.Name} Puffs", ground.Puff),
        skidSound = ground.Sound,
        allowSkidmark = ground.OnRoad,
        isPenaltySurface = !ground.OnRoad,
    };

    private sealed record Ground(Surface Surface, Color Puff, bool OnRoad)
    {
        public SoundClip Sound => OnRoad ? Sounds.Skid : Sounds.OffRoad;
    }
}
