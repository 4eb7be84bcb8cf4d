using Hairpin.Game;
using static Hairpin.Content.PitCue;

namespace Hairpin.Content;

/// <summary>Plays the pit stop's scene. Every pose follows from the scene's clock, in the coordinates of the pit box.</summary>
internal sealed class TyreChange : Component
{
    private const float RunInMetres = 24f;
    private const float RunOutMetres = 16f;
    private const float JackLift = 0.12f;
    private const float JackTiltDegrees = 20f;

    /// <summary>Brings the camera to rest behind the car a little before the end, to watch it go.</summary>
    private const float CameraLead = 1.08f;

    private readonly WheelsCutSceneManager manager;
    private readonly VehicleModel car;
    private readonly WheelTeam[] teams;
    private readonly (Mechanic Man, Transform Tool) frontJack, rearJack, lollipop;
    private readonly SoundSource engine;
    private readonly SoundSource tools;
    private float lastSeconds;

    public TyreChange(WheelsCutSceneManager manager, VehicleModel car, WheelModel[] spares, SceneObject set)
    {
        (this.manager, this.car) = (manager, car);
        teams = [.. car.Wheels.Zip(spares, (worn, fresh) => new WheelTeam(set, worn, fresh.Transform, car.Paint))];
        (frontJack, rearJack, lollipop) = (Equipped(PitProps.Jack), Equipped(PitProps.Jack), Equipped(PitProps.Lollipop));
        engine = set.Add(new SoundSource
        {
            Clip = Sounds.Engine(EngineNote.Of(car.Info.Model)),
            Loop = true,
            PlayOnEnable = true,
            Volume = 0.7f,
        });
        tools = set.Add<SoundSource>();

        (Mechanic, Transform) Equipped(Model tool) => (new Mechanic(set, Palette.White), tool.Place("Tool", set).Transform);
    }

    protected override void OnEnable() => Show(0f);

    protected override void OnFrame()
    {
        float seconds = manager.changeDelay;
        Show(seconds);
        PlayAt(Loosen.From, Sounds.WheelGun);
        PlayAt(Tighten.From, Sounds.WheelGun);
        PlayAt(Raise.From, Sounds.GearChange);
        PlayAt(Lower.To, Sounds.GearChange);
        lastSeconds = seconds;

        void PlayAt(float moment, SoundClip clip)
        {
            if (lastSeconds < moment && seconds >= moment)
                tools.PlayOnce(clip);
        }
    }

    private void Show(float seconds)
    {
        float arriving = 1f - Arrive.Progress(seconds), leaving = Leave.Progress(seconds);
        float lift = Raise.Eased(seconds) - Lower.Eased(seconds);
        var place = new Vector3(0f, JackLift * lift, RunOutMetres * leaving * leaving - RunInMetres * arriving * arriving);
        car.Root.Transform.LocalPosition = place;
        car.BrakeLights.SetActive(leaving == 0f);
        engine.Pitch = 0.9f + 0.7f * arriving + 0.5f * Clear.Eased(seconds) + 0.7f * leaving;

        foreach (WheelTeam team in teams)
            team.Show(seconds, place);
        Bounds hull = car.Shape.Collider;
        float gone = Clear.Eased(seconds);
        ShowJack(frontJack, new Vector3(0f, 0f, hull.Max.Z + 0.2f), yaw: 180f, lift, aside: gone);
        ShowJack(rearJack, new Vector3(0f, 0f, hull.Min.Z - 0.1f), yaw: 0f, lift, aside: 1f - CloseIn.Eased(seconds) + gone);
        ShowLollipop(gone);
        MoveCamera(seconds / WheelsCutSceneManager.SceneSeconds);
    }

    /// <param name="aside">0 at the car's end, 1 out of its way on the garages' side.</param>
    private static void ShowJack((Mechanic Man, Transform Tool) jack, Vector3 place, float yaw, float lift, float aside)
    {
        Quaternion facing = Rotations.Euler(0f, yaw, 0f);
        place += Vector3.Right * 1.8f * aside + facing * Vector3.Back * 0.9f * aside;
        jack.Tool.SetLocalPose(place, Rotations.Euler(-JackTiltDegrees * lift, yaw, 0f));
        jack.Man.Stand(place + facing * Vector3.Back * (PitProps.JackLength + 0.4f + 0.25f * lift), yaw, crouch: 0.2f + 0.45f * lift);
        jack.Man.Hold(jack.Tool.PointToWorld(PitProps.JackHandle), width: 0.4f);
    }

    /// <summary>The red face hangs before the driver until the car may go; then it is turned to green and swung up.</summary>
    private void ShowLollipop(float released)
    {
        (Mechanic man, Transform pole) = lollipop;
        man.Stand(new Vector3(2.6f, 0f, 0.2f), yaw: -80f, crouch: 0.05f);
        pole.SetLocalPose(new Vector3(2.2f, 1.3f, 0.35f), Rotations.Euler(-4f - 60f * released * released, -72f, 180f * released));
        man.Reach(pole.PointToWorld(Vector3.Back * 0.15f), pole.PointToWorld(Vector3.Forward * 0.1f));
    }

    /// <summary>A slow arc along the pit wall from the nose to the tail, with the garages behind the car.</summary>
    private void MoveCamera(float share)
    {
        float degrees = float.Lerp(-20f, -172f, Maths.SmoothStep(0f, 1f, share * CameraLead)), rise = MathF.Sin(share * MathF.PI);
        Vector3 around = Rotations.Euler(0f, degrees, 0f) * Vector3.Forward;
        manager.myCam?.LocalPosition = new Vector3(6.8f * around.X, 1.7f + 0.9f * rise, 9.5f * around.Z);
    }
}
