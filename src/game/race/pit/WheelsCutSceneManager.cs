using Hairpin.Plugins;
using Quarl;

namespace Hairpin.Game;

/// <summary>A zone in the pit lane that once a race holds everyone up for a scene in which the player's tyres are changed.</summary>
public sealed class WheelsCutSceneManager : Component
{
    public const float SceneSeconds = 8.5f;

    private const float FadeSpeed = 0.3f;

    /// <summary>Metres a second.</summary>
    private const float LaunchSpeed = 20f;

    /// <summary>The tangent of 15 degrees.</summary>
    private const float SteepestView = 0.2679492f;

    private const float CameraTurnRate = 100f;
    private const string PaintName = "RaceCar";

    /// <summary>Each vehicle's own wheel, by vehicle index.</summary>
    public SceneObject?[] wheelTemplates = [];

    /// <summary>By rim index.</summary>
    public SceneObject?[] customizeWheelTemplates = [];

    public Transform[] wheelPositions = [];

    /// <summary>By vehicle index.</summary>
    public SceneObject?[] carMeshes = [];

    /// <summary>The wheels that the model comes with.</summary>
    public Renderer[] wheelMeshes = [];

    public Transform? myCam;
    public Transform? myCar;
    public SceneObject? cutScene;
    public SceneObject? menWithFlags;

    /// <summary>Where the player rejoins the race.</summary>
    public Transform? posRef;

    public Material? carMat;

    /// <summary>Set it to start the scene on the next frame.</summary>
    public bool playCutScene;

    public int currentPlayer;
    public bool isTriggered;
    public bool changingTyres;

    /// <summary>Seconds for which the scene has played.</summary>
    public float changeDelay;

    public int wheelIndex;

    protected override void OnStart() => currentPlayer = GameManager.Instance.CurrentPlayer;

    protected override void OnTriggerEnter(Collider other)
    {
        // The scene ends by resuming the race, which would undo the finish or knock-out of a player who is only rolling on.
        if (isTriggered || !other.Root.IsPlayer() || other.Root.Get<Statistics>() is { IsInRace: false })
            return;

        menWithFlags.IfExists()?.SetActive(true);
        if (GameManager.Instance.currentLap <= 1)
            return;

        isTriggered = true;
        BeginTyreChange();
        CopyPaint(other.Root);
    }

    protected override void OnFrame()
    {
        if (playCutScene)
        {
            playCutScene = false;
            BeginTyreChange();
        }
        if (!changingTyres)
            return;

        TurnCamera();
        changeDelay += Clock.DeltaTime;
        if (changeDelay < SceneSeconds)
            return;

        (changingTyres, changeDelay) = (false, 0f);
        StartCutScene(true, RaceManager.RaceState.Racing);
    }

    public void Skip() => changeDelay = SceneSeconds;

    /// <summary>Shows the race while <paramref name="isTrue"/> is set, and otherwise the tyre change.</summary>
    public void StartCutScene(bool isTrue, RaceManager.RaceState raceState)
    {
        if (RaceUI.instance.IfExists() is not { } hud)
            return;

        hud.FadeFromBlack(FadeSpeed);
        if (RaceManager.instance.IfExists() is not { } race)
            return;

        race.raceState = raceState;
        foreach (SceneObject racer in race.racersList)
        {
            racer.SetActive(isTrue);
            if (isTrue && racer.IsPlayer())
                Launch(racer);
        }

        hud.UpdateUIPanels();
        cutScene.IfExists()?.SetActive(!isTrue);
        if (!isTrue)
            DressModel();
        CarRegistry.Current?.PlayerCamera?.Enabled = isTrue;
    }

    private void BeginTyreChange()
    {
        changingTyres = !changingTyres;
        StartCutScene(false, RaceManager.RaceState.CutScene);
    }

    private void Launch(SceneObject player)
    {
        if (posRef.Exists())
            player.Transform.SetPose(posRef.Position, posRef.Rotation);
        if (player.Get<Body>() is { } body)
            (body.Velocity, body.AngularVelocity) = (Transform.Forward * LaunchSpeed, Vector3.Zero);
    }

    private void DressModel()
    {
        foreach (Renderer wheel in wheelMeshes)
            wheel.Enabled = false;

        wheelIndex = SaveData.Instance.customizationsProps.ElementAtOrDefault(currentPlayer)?.wheelIndex ?? currentPlayer;
        SceneObject? template =
            wheelIndex < 0 ? wheelTemplates.ElementAtOrDefault(currentPlayer) : customizeWheelTemplates.ElementAtOrDefault(wheelIndex);
        foreach (Transform position in wheelPositions)
            template.IfExists()?.Clone(position).At(Vector3.Zero);

        for (int vehicle = 0; vehicle < carMeshes.Length; vehicle++)
            carMeshes[vehicle].IfExists()?.SetActive(vehicle == currentPlayer);
    }

    private void CopyPaint(SceneObject player)
    {
        Material? paint = player.AllInChildren<Renderer>(includeInactive: true)
            .SelectMany(renderer => renderer.SharedMaterials)
            .LastOrDefault(material => material.Name.Contains(PaintName, StringComparison.Ordinal));
        if (paint is not null)
            carMat?.MainTexture = paint.MainTexture;
    }

    private void TurnCamera()
    {
        if (!myCam.Exists() || !myCar.Exists())
            return;

        Vector3 toCar = myCar.Position - myCam.Position;
        float steepest = toCar.XZ().Length() * SteepestView;
        Quaternion wanted = Rotations.Look(toCar with { Y = Maths.Clamp(toCar.Y, -steepest, steepest) });
        myCam.Rotation = Quaternion.Slerp(myCam.Rotation, wanted, Maths.Clamp01(CameraTurnRate * Clock.DeltaTime));
    }
}
