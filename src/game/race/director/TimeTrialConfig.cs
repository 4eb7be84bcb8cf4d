/*
 * Runs the opening of a time trial for the vehicle it sits on. OnStart sets the director racing
 * and releases the vehicle, either to its autopilot or to the player. The first finish-line
 * crossing then runs StartTrial, which calls Go, turns on ghost recording and finally destroys the
 * component.
 */
using Quarl;

namespace Hairpin.Game;

/// <summary>Gives a time trial its flying start: the vehicle is free at once, and the clock starts at the line.</summary>
public sealed class TimeTrialConfig : Component
{
    private const float AutoDriveNewsSeconds = 5f;
    private const float GoSeconds = 1f;

    public bool runningRoutine;

    protected override void OnStart()
    {
        RaceManager race = RaceManager.Required;
        race.SwitchRaceState(RaceManager.RaceState.Racing);
        CameraManager.instance.IfExists()?.ActivatePlayerCamera();
        if (race.timeTrialAutoDrive)
            RaceUI.instance.IfExists()?.ShowRaceInfo("Auto Drive...", AutoDriveNewsSeconds, Color.White);
        else
            Get<Statistics>()?.PlayerMode();
        RaceManager.Release(Owner);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The flag blocks a second start if the line is touched again during the routine's wait.
        if (other.IsFinishLine() && !runningRoutine)
            Run(StartTrial());
    }

    private IEnumerable<Wait> StartTrial()
    {
        runningRoutine = true;
        RaceManager.Required.Go();
        Get<GhostVehicle>()?.record = true;
        // Needed after an auto-drive approach, where OnStart left the autopilot in charge.
        Get<Statistics>()?.PlayerMode();
        yield return Wait.Seconds(GoSeconds);
        RaceUI.instance.IfExists()?.SetCountDownText("");
        Destroy();
    }
}
