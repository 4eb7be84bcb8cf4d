using Quarl;

namespace Hairpin.Content;

/// <summary>
/// What every vehicle in a race has, whatever drives it: a model, a body with a hull, a place in the standings and lights. A
/// fitting gives it mass, wheels and a controller. Its origin is on the ground under its middle.
/// </summary>
public sealed class Racer
{
    /// <summary>Slippery, so that vehicles glance off walls and each other.</summary>
    private static readonly Surface Bodywork = new(nameof(Bodywork)) { Friction = 0.1f };

    public Racer(VehicleInfo vehicle, Color paint, RacerTuning tuning, bool isPlayer)
    {
        (Tuning, IsPlayer) = (tuning, isPlayer);
        Model = VehicleModel.Build(vehicle, paint: paint);
        Root.Tag = isPlayer ? RaceTags.Player : "";
        Body = Root.Add<Body>();

        // On a child, since a respawn changes the layer of everything but the root.
        Bounds box = Model.Shape.Collider;
        Hull = new SceneObject("Hull", Root).Add(new BoxCollider { Center = box.Center, Size = box.Size, Surface = Bodywork });
        Root.Add(new Statistics { racerDetails = { racerName = vehicle.ShownName, vehicleName = vehicle.ShownName } });
        Tracker = Root.Add<ProgressTracker>();
        Headlights.Fit(Model, withBeam: isPlayer);
    }

    public VehicleModel Model { get; }
    public RacerTuning Tuning { get; }
    public bool IsPlayer { get; }
    public SceneObject Root => Model.Root;
    public Body Body { get; }
    public BoxCollider Hull { get; }
    public ProgressTracker Tracker { get; }

    public EngineNote EngineNote => EngineNote.Of(Model.Info.Model);

    /// <summary>A source on an object of the vehicle. The player's carries to the chase camera undimmed.</summary>
    public SoundSource AddSound(SceneObject owner, float volume = 1f) => owner.Add(new SoundSource
    {
        SpatialBlend = 1f,
        MinDistance = 3f,
        MaxDistance = 120f,
        Rolloff = IsPlayer ? Rolloff.Linear : Rolloff.Natural,
        Volume = volume,
    });

    /// <summary>Shows the rims that the player chose for the current vehicle.</summary>
    public void FitSavedRims() => Root.Add(Model.RimChanger());

    /// <summary>A flame at each exhaust, which burns only while a controller makes it emit; all under one object.</summary>
    public SceneObject FitNitroFlames()
    {
        var group = new SceneObject("Nitro", Model.Frame);
        foreach (Transform exhaust in Model.Exhausts)
        {
            new SceneObject("Flame", group).At(exhaust.LocalPosition, exhaust.LocalEulerAngles).Add(new Particles
            {
                SharedMaterial = Materials.Flare,
                EmissionEnabled = false,
                FollowsObject = true,
                MaxCount = 24,
                Spread = 4f,
                Lifetime = (0.14f, 0.22f),
                Speed = (5f, 7f),
                Size = (0.4f, 0.55f),
                Growth = 0.35f,
                StreakSeconds = 0.08f,
                StartColor = Palette.Sky,
                EndTint = Palette.Purple with { A = 0.3f },
            });
        }
        return group;
    }
}
