/*
 * Matches the wheel's ground contact to an entry of the SurfaceManager each frame, and plays that
 * ground's effects while the wheel skids. Recognise finds the entry, Apply stores what it
 * prescribes, and Emit uses it. The stored settings stay in force until another ground matches.
 * Code outside sets shouldEmit and Apply can raise it too, but nothing here clears it. Without a
 * SurfaceManager the frame's work is skipped.
 */
namespace Quarl;

/// <summary>Finds out what one wheel stands on, and makes that ground's sound, particles and skid marks.</summary>
public sealed class Wheels : Component
{
    private const float OffRoadMinSpeed = 5f;
    private const float BaseSkidVolume = 0.5f;
    private const float MarkIntensity = 0.5f;
    private const string InstanceSuffix = " (Instance)";

    public SurfaceManager? surfaceManager;
    public Texture? currentTexture;
    public Surface? currentPhysicMaterial;
    public WheelCollider? wheelCollider;
    public Skidmark? skidmarks;
    public int lastSkid = Skidmark.NoMark;
    public Terrain? terrain;
    public SoundSource? skidAudioSource;

    /// <summary>Set each frame by the vehicle's controller from the wheel's slip.</summary>
    public bool shouldEmit;

    public bool wheelOnPenaltySurface;
    public Particles? particleToEmit;
    public bool useSkidmarks;

    /// <summary>This wheel's dormant particle systems, by the name of their template.</summary>
    private readonly Dictionary<string, Particles?> wheelParticleChildren = [];

    protected override void OnStart()
    {
        surfaceManager = Stage.First<SurfaceManager>();
        if (surfaceManager is null)
            return;

        // SetupWheelCollider may already have found it, if the vehicle's controller started first.
        wheelCollider ??= Get<WheelCollider>();
        (skidmarks, terrain, skidAudioSource) = (Stage.First<Skidmark>(), Terrain.Active, Get<SoundSource>());
        if (skidAudioSource is not null)
            (skidAudioSource.SpatialBlend, skidAudioSource.Loop) = (1f, true);
        surfaceManager.terrainSurfaceTypes.ForEach(AddParticles);
        surfaceManager.physicMaterialSurface.ForEach(AddParticles);
    }

    protected override void OnFrame()
    {
        if (!surfaceManager.Exists() || wheelCollider is null)
            return;

        // The loop is kept running between skids, when only its volume silences it, and a source
        // that has stopped is started again.
        if (skidAudioSource is { Enabled: true, IsPlaying: false })
            skidAudioSource.Play();

        WheelHit wheelHit = wheelCollider.GroundHit;
        Vector3 velocity = wheelCollider.Body?.Velocity ?? Vector3.Zero;
        if (wheelHit.Collider is { } ground)
            Recognise(ground, surfaceManager, velocity.Length());

        // Comes after Recognise, which may have raised shouldEmit in this very frame. The flag can
        // also be set while the wheel is in the air, hence the second test.
        if (shouldEmit && wheelCollider.IsGrounded)
        {
            Emit(wheelHit, velocity);
            return;
        }

        // Ends the strip, so that the next skid is not joined to this one across the gap.
        lastSkid = Skidmark.NoMark;
        // Fades by 1 a second, so a volume of 0.5 is gone in half a second.
        skidAudioSource?.Volume -= Clock.DeltaTime;
    }

    public void SetupWheelCollider(float mass, float spring, float damper)
    {
        WheelCollider wheel = wheelCollider ??= Require<WheelCollider>();
        (wheel.Mass, wheel.Spring, wheel.Damper, wheel.DampingRate) = (mass, spring, damper, 1f);
    }

    /// <summary>
    /// Cuts one trailing suffix, so that a surface named "Gravel (Instance)" still matches a listed
    /// "Gravel".
    /// </summary>
    private static ReadOnlySpan<char> PlainName(Surface surface) =>
        surface.Name.AsSpan(..^(surface.Name.EndsWith(InstanceSuffix, StringComparison.Ordinal) ? InstanceSuffix.Length : 0));

    private void AddParticles(SurfaceManager.Ground ground)
    {
        // Grounds whose templates share a name share one copy, made from the first of them.
        if (ground.skidParticle is not { } template || wheelParticleChildren.ContainsKey(template.Name))
            return;

        Particles? particles = template.Clone(Transform.Position, Quaternion.Identity, Transform).InChildren<Particles>();
        particles?.EmissionEnabled = false;
        // A template without a particle system is stored as null, so it is not cloned again for
        // the next ground.
        wheelParticleChildren[template.Name] = particles;
    }

    private void Recognise(Collider collider, SurfaceManager grounds, float speed)
    {
        if (collider.Surface is { } surface)
        {
            currentPhysicMaterial = surface;
            // The search does not stop at a match: if several entries fit, the last one's flags
            // and particles stand.
            foreach (SurfaceManager.PhysicMaterialSurface ground in grounds.physicMaterialSurface)
            {
                if (ground.physicMaterial is { } listed && PlainName(surface).SequenceEqual(listed.Name))
                    Apply(ground, speed);
            }
        }

        // Off the terrain this becomes null, so the texture of an earlier frame cannot match
        // below.
        currentTexture = terrain.Exists() && collider == terrain ? DominantTexture(terrain) : null;
        // Runs after the surfaces, so where both lists match, the texture's flags and particles
        // replace the surface's.
        foreach (SurfaceManager.TerrainSurface ground in grounds.terrainSurfaceTypes)
        {
            if (currentTexture is not null && ground.texture == currentTexture)
                Apply(ground, speed);
        }
    }

    private Texture? DominantTexture(Terrain land)
    {
        TerrainData terrainData = land.Data;
        // The wheel's place as a share of the terrain's width and length, measured from the
        // terrain's own position.
        Vector2 across = (Transform.Position - land.Transform.Position).XZ() / terrainData.Size;
        // A share of 0.25 on a map 512 wide gives column 128. The far edge, a share of 1, would
        // give 512 and is held at 511.
        int x = Maths.Clamp((int)(across.X * terrainData.WeightsWidth), 0, terrainData.WeightsWidth - 1);
        int z = Maths.Clamp((int)(across.Y * terrainData.WeightsLength), 0, terrainData.WeightsLength - 1);

        int strongest = 0;
        for (int layer = 1; layer < terrainData.Layers.Count; layer++)
        {
            // On a tie the earlier layer stays.
            if (terrainData.Weights[x, z, layer] > terrainData.Weights[x, z, strongest])
                strongest = layer;
        }
        // Null for a terrain without layers.
        return terrainData.Layers.ElementAtOrDefault(strongest);
    }

    private void Apply(SurfaceManager.Ground ground, float speed)
    {
        // Recognise comes here every frame on the same ground, so the clip is assigned only when
        // it changes. A ground without a sound leaves the previous clip in place.
        if (ground.skidSound is not null && skidAudioSource?.Clip != ground.skidSound)
            skidAudioSource?.Clip = ground.skidSound;
        particleToEmit = ground.skidParticle is { } template ? wheelParticleChildren.GetValueOrDefault(template.Name) : null;
        // The speed is the body's in metres a second, not in the vehicle's own unit. For a
        // grounded wheel, Emit replaces this volume in the same frame.
        if (ground.surfaceType == SurfaceManager.SurfaceType.OffRoad && skidAudioSource is not null && speed > OffRoadMinSpeed)
            (shouldEmit, skidAudioSource.Volume) = (true, BaseSkidVolume);
        (useSkidmarks, wheelOnPenaltySurface) = (ground.allowSkidmark, ground.isPenaltySurface);
    }

    private void Emit(in WheelHit wheelHit, Vector3 velocity)
    {
        // Frames go on during a pause, and would heap particles up on one spot.
        if (Clock.DeltaTime > 0f)
            particleToEmit.IfExists()?.Emit(1);
        // The mark is laid one physics step ahead, 0.4 metres at 20 metres a second and a step of
        // 0.02 seconds. AddSkidMark can return lastSkid unchanged while the wheel is within a
        // metre of that mark.
        lastSkid = useSkidmarks && skidmarks.Exists()
            ? skidmarks.AddSkidMark(wheelHit.Point + velocity * Clock.PhysicsStep, wheelHit.Normal, MarkIntensity, lastSkid)
            : Skidmark.NoMark;
        // Slips of 0.2 sideways and 0.1 forward give 0.8.
        skidAudioSource?.Volume = MathF.Abs(wheelHit.SidewaysSlip) + MathF.Abs(wheelHit.ForwardSlip) + BaseSkidVolume;
    }
}
