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

    public Transform? target;
    public Transform? BikerMan;
    public List<Transform> cameraSwitchView = [];
    public BikeUIClass BikeUI = new();

    /// <summary>An index into <see cref="cameraSwitchView"/>.</summary>
    public int Switch;

    /// <summary>1 while the police lights are on.</summary>
    public int PLValue;

    private float restTime;
    private int shownSpeed = -1;
    private int gearst = -1;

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

        if (shownSpeed != (int)bike.speed)
            BikeUI.speedText?.Text = $"{shownSpeed = (int)bike.speed}";
        if (BikeUI.GearText is { } gearText)
            ShowGear(gearText, bike);
        float thisAngle = Maths.Clamp(bike.motorRPM / 20f - 175f, -180f, 90f);
        BikeUI.tachometerNeedle?.Transform.LocalEulerAngles = new Vector3(0f, 0f, -thisAngle);
        BikeUI.barShiftGUI?.Fill = bike.powerShift / BikeControl.FullReserve;
    }

    private void ShowGear(Label label, BikeControl bike)
    {
        bool isNeutral = bike.bikeSetting.automaticGear ? bike.speed <= 1f : bike.NeutralGear;
        int gear = isNeutral ? int.MaxValue : bike.currentGear;
        if (gear == gearst)
            return;

        gearst = gear;
        (label.Text, label.Color) = isNeutral ? ("N", Color.White) : gear == 0 ? ("R", Color.Red) : ($"{gear}", Color.Green);
    }
}
