/*
 * Finds the player's bike when it has none, and each frame shows that bike's speed, gear, engine
 * speed and boost reserve on the gauges. In the other direction, the on-screen controls call the
 * Bike methods, which write straight into fields of BikeControl for its physics step to use. Both
 * ways go through target, which BikeSwitch may also set. While target yields no BikeControl, input
 * is dropped and the gauges stay as they are.
 */
using Quarl;

namespace Hairpin.Game;

/// <summary>The widgets of the bike's gauges.</summary>
public sealed class BikeUIClass
{
    public Image? tachometerNeedle;
    public Image? barShiftGUI;
    public Label? speedText;
    public Label? GearText;
}

/// <summary>Shows the gauges of the player's <see cref="BikeControl"/>, and passes the on-screen controls on to it.</summary>
public sealed class BikeCamera : Component
{
    private const float ResetLift = 500000f;
    private const float SecondsBetweenResets = 2f;
    private const float RpmPerDegree = 20f;
    private const float NeedleRestAngle = -175f;
    private const float LeastNeedleAngle = -180f;
    private const float MostNeedleAngle = 90f;

    public Transform? target;
    public Transform? BikerMan;

    // No effect: following the bike is the work of the race's own cameras.
    public float smooth = 0.3f;
    public float distance = 5f;
    public float height = 1f;
    public float Angle = 20f;
    public LayerMask lineOfSightMask;

    public List<Transform> cameraSwitchView = [];
    public BikeUIClass BikeUI = new();

    /// <summary>An index into <see cref="cameraSwitchView"/>.</summary>
    public int Switch;

    /// <summary>1 while the police lights are on.</summary>
    public int PLValue;

    private float restTime;

    private BikeControl? bikeScript => target.IfExists()?.Get<BikeControl>();

    public void BikeAccelForward(float amount) => bikeScript?.accelFwd = amount;

    public void BikeAccelBack(float amount) => bikeScript?.accelBack = amount;

    public void BikeSteer(float amount) => bikeScript?.steerAmount = amount;

    public void BikeHandBrake(bool isHeld) => bikeScript?.brake = isHeld;

    public void BikeShift(bool isHeld) => bikeScript?.shift = isHeld;

    public void PoliceLightSwitch()
    {
        if (target.IfExists()?.Get<PoliceLights>() is not { } lights)
            return;

        PLValue = PLValue == 0 ? 1 : 0;
        lights.activeLight = PLValue == 1;
    }

    /// <summary>
    /// Needs a bike with a Body and a restTime that OnFrame has counted down to 0, so repeated
    /// presses cannot stack the large upward push within two seconds.
    /// </summary>
    public void RestBike()
    {
        if (restTime > 0f || bikeScript?.Get<Body>() is not { } myRigidbody)
            return;

        BikeControl.SetUpright(myRigidbody, ResetLift);
        restTime = SecondsBetweenResets;
    }

    protected override void OnFrame()
    {
        restTime = Maths.MoveTowards(restTime, 0f, Clock.DeltaTime);
        target = target.IfExists() ?? RaceTags.FindPlayer()?.Transform;
        if (bikeScript is not { } bike)
            return;

        BikeUI.speedText.Show($"{(int)bike.speed}");
        if (BikeUI.GearText is { } gearText)
            ShowGear(gearText, bike);
        // One degree for each 20 rpm: 3000 rpm gives -175 + 150 = -25, and the negation below
        // turns the needle to 25. From 5300 rpm the angle stays at 90.
        float thisAngle = Maths.Clamp(NeedleRestAngle + bike.motorRPM / RpmPerDegree, LeastNeedleAngle, MostNeedleAngle);
        BikeUI.tachometerNeedle?.Transform.LocalEulerAngles = new Vector3(0f, 0f, -thisAngle);
        BikeUI.barShiftGUI?.Fill = bike.powerShift / BikeControl.FullReserve;
    }

    private static void ShowGear(Label label, BikeControl bike)
    {
        // An automatic box has no neutral of its own, so it shows N whenever the bike stands. A
        // manual one goes by NeutralGear, because gear 0 alone could also be reverse.
        bool isNeutral = bike.bikeSetting.automaticGear ? bike.speed <= BikeControl.StandingSpeed : bike.NeutralGear;
        if (isNeutral || bike.currentGear == 0)
        {
            (label.Text, label.Color) = isNeutral ? ("N", Color.White) : ("R", Color.Red);
            return;
        }

        label.Show($"{bike.currentGear}");
        label.Color = Color.Green;
    }
}
