/*
 * Hands the wheel's transform to the vehicle on creation, then on start builds a trail mesh and
 * clones the effect templates. Each frame it reads the wheel's contact and slide from the vehicle,
 * decides whether the tyre is marking, and passes that on to the trail and the particles. The
 * flame depends on nitro and ground contact instead. The decision is kept until the next frame,
 * since a change from not marking to marking is what opens a new stroke.
 */
using Velm.Math;
using Velm.Racing;
using Velm.VFX;
using static Velm.Racing.ContactData;

namespace Hairpin.Game;

/// <summary>One wheel's visual of a full vehicle, with its skid mark, the particles of the ground and the nitro flame.</summary>
internal sealed class WheelGraphics : Component
{
    /// <summary>The tyre's slide from which it leaves a mark.</summary>
    private const float MarkingSlide = 0.85f;

    private const float MetresBetweenPoints = 1f;
    private const float GrassSpraySpeed = 2f;
    private const float FlameLift = 0.1f;

    /// <summary>How far back the flame points for each metre up.</summary>
    private const float FlameRake = 5f;

    public VehiclePhysics? vehiclePhysics;
    public VehicleUtils.WheelPos index;
    public float polylineWidth = 0.5f;
    /// <summary>
    /// At least 2, or the trail's constructor throws. 25 points make 24 quads, about 24 m of mark
    /// at one metre each, shared by all strokes in the ring.
    /// </summary>
    public int polylinePoints = 25;

    /// <summary>Repeats of the texture for each metre of mark.</summary>
    public float polylineTextureMult = 1f;

    public float polylineHeightOffset = 0.01f;
    public Material? polylineMaterial;

    /// <summary>Templates by <see cref="SurfaceType"/>; a shorter list repeats its last entry.</summary>
    public Particles?[] particleSystems = [];

    /// <summary>The template of the nitro flame.</summary>
    public Particles? fireParticleSystems;

    [Transient] private readonly Particles?[] particles = new Particles?[(int)SurfaceType.NumSurfaces];
    [Transient] private Particles? fireParticle;
    [Transient] private Polyline? polyline;
    [Transient] private SceneObject? polylineGo;
    [Transient] private bool polylineActive;
    private bool _aiEnabled;

    protected override void OnCreate() => vehiclePhysics.IfExists()?.SetWheelGraphics((int)index, Transform);

    protected override void OnStart()
    {
        var start = new Polyline.Point(VelmVector3.zero, VelmVector3.forward, VelmVector3.up, polylineWidth);
        polyline = new Polyline($"{Owner.Name}_pl", polylinePoints, start) { minDistBetweenPoints = MetresBetweenPoints };
        polylineGo = new SceneObject(polyline.Mesh.Name, LevelRoot.Instance?.Root);
        // The points are in world space, so the mesh stays unrotated at the origin and apart from
        // the wheel, which would otherwise drag its old marks along.
        polylineGo.Transform.SetPose(default, Quaternion.Identity);
        polylineGo.Add(new MeshRenderer(polyline.Mesh) { SharedMaterial = polylineMaterial, CastsShadows = false });

        // The length check keeps an empty list from being indexed at -1.
        for (int slot = 0; slot < particles.Length && particleSystems.Length > 0; slot++)
            particles[slot] = particleSystems[Math.Min(slot, particleSystems.Length - 1)].IfExists()?.Clone(this);
        fireParticle = fireParticleSystems.IfExists()?.Clone(Transform.Position, Transform.Rotation, this);
    }

    protected override void OnFrame()
    {
        if (vehiclePhysics.IfExists() is not { Initialized: true } vehicle
            || vehicle.GetWheelContactProperties((int)index) is not { } contact)
        {
            return;
        }

        // The old flag must be read before the next statement overwrites it.
        bool onGround = vehicle.wheelOnGround((int)index), wasMarking = polylineActive;
        polylineActive = onGround && contact.TypeOfSurface != SurfaceType.None && vehicle.GetTyreSlide((int)index) >= MarkingSlide;
        if (polylineActive && polyline is not null)
            Mark(polyline, contact, vehicle.GetWheelVelocity((int)index), starts: !wasMarking);

        // Goes through every surface, not just the current one, so that the effect of a surface
        // just left is stopped.
        for (SurfaceType surface = 0; surface < SurfaceType.NumSurfaces; surface++)
        {
            // Grass sprays from rolling alone; other surfaces need a marking slide.
            bool stirsUp = polylineActive || surface == SurfaceType.Grass && vehicle.Speed >= GrassSpraySpeed;
            Show(particles[(int)surface], contact.Position, contact.Normal - vehicle.ForwardVector,
                stirsUp && contact.TypeOfSurface == surface);
        }

        VelmVector3 lift = VelmVector3.up * FlameLift;
        // Taking the lift off again aims the raised flame at a point set from the contact itself:
        // with normal (0, 1, 0) and forward (0, 0, 1) the direction is (0, 0.9, -5).
        Show(fireParticle, contact.Position + lift, contact.Normal - vehicle.ForwardVector * FlameRake - lift,
            !_aiEnabled && onGround && vehicle.EngineNitroPower > 0f);
    }

    /// <summary>
    /// The trail hangs under the level's root, so it wouldn't go with the wheel.
    /// </summary>
    protected override void OnDestroy() => polylineGo.IfExists()?.DestroyNow();

    public void ResetParticles()
    {
        foreach (Particles? effect in particles)
            effect.IfExists()?.Stop();
        fireParticle.IfExists()?.Stop();
    }

    /// <summary>An AI driver's wheels show no flame.</summary>
    public void IsPlayerAiEnabled(bool flag) => _aiEnabled = flag;

    private static void Show(Particles? effect, VelmVector3 position, VelmVector3 direction, bool plays)
    {
        if (!effect.Exists())
            return;

        // Posed even while stopped, so that it starts in the right place.
        effect.Transform.SetPose(position, Rotations.Look(direction));
        if (plays && !effect.IsPlaying)
            effect.Play();
        else if (!plays && effect.IsPlaying)
            effect.Stop();
    }

    private void Mark(Polyline trail, ContactData contact, VelmVector3 velocity, bool starts)
    {
        var point = new Polyline.Point(contact.Position + VelmVector3.up * polylineHeightOffset, velocity, contact.Normal,
            polylineWidth, v: trail.Length * polylineTextureMult, isFirst: starts);

        // Between two points of the trail its end follows the wheel.
        if (!trail.AddPoint(point) && !trail.Back.isFirst)
            trail.Back = point;
        trail.Flush();
    }
}
