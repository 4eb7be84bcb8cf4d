/*
 * Scores drifts in a cycle run once a frame. A scoring slide adds to the current drift, while time
 * without one fills a quiet timer that, once full, banks the drift into the total and the records.
 * A hard collision throws the current drift away instead. Banking and crashing both end in
 * EndDrift, which clears the drift and its multiplier.
 */
using Quarl;

namespace Hairpin.Game;

/// <summary>Scores a car's drifts: points grow while it slides, are banked after a quiet moment and lost in a crash.</summary>
public sealed class DriftPointController : Component
{
    private const float PointsPerSecond = 500f;
    private const float CrashSpeed = 5f;
    private const float CrashIntervalSeconds = 1f;

    public Statistics? stats;
    public Car_Controller? controller;
    public Body? rigid;

    /// <summary>Set by the vehicle's controller while it slides sideways.</summary>
    public bool drifting;

    /// <summary>In miles per hour.</summary>
    public float minDriftSpeed = 10f;

    public float driftSuccessTime = 3f;
    public float multiplyRate = 5f;
    public int maxMultiply = 10;
    public int driftMultiplier = 1;
    public float lastMultiply;
    public float totalDriftPoints;
    public float currentDriftPoints;
    public float currentDriftTime;
    public float bestDrift;
    public float longestDrift;
    public float driftSuccessCounter;
    /// <summary>
    /// The time until which further collisions are ignored, not that of the last crash: a hit at 12
    /// seconds sets it to 13.
    /// </summary>
    public float lastcrash;
    public bool countedLastDrift;
    public bool countedFinalDrift;

    /// <summary>
    /// Without a body the speed is null and the comparison false, so nothing scores; without
    /// statistics the car counts as going the right way.
    /// </summary>
    private bool IsScoringSlide => drifting
        && rigid?.Velocity.Length() * VehicleController.MilesPerHour > minDriftSpeed
        && stats is not { goingWrongway: true };

    protected override void OnEnable()
    {
        if (Has<Motorbike_Controller>())
            Enabled = false;
    }

    protected override void OnStart()
    {
        (controller, stats, rigid) = (Get<Car_Controller>(), Get<Statistics>(), Get<Body>());
        countedLastDrift = true;
        ResetMultiplier();
    }

    protected override void OnFrame()
    {
        // The medal is settled at the finish, so the score stands still from there on.
        if (RaceManager.instance.IfExists()?.raceState != RaceManager.RaceState.Racing || countedFinalDrift)
            return;

        // On a penalty surface a scoring slide neither grows nor lets the quiet timer run, so the
        // drift is held as it is.
        if (!IsScoringSlide)
            BankWhenQuiet();
        else if (controller is not { onPenaltySurface: true })
            GrowDrift();

        if (stats is { finishedRace: true })
            BankFinalDrift();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Clock.Time <= lastcrash)
            return;

        lastcrash = Clock.Time + CrashIntervalSeconds;
        if (currentDriftTime > 0f && collision.RelativeVelocity.Length() >= CrashSpeed)
            EndDrift("Drift Failed!", Color.Red);
    }

    public void BankFinalDrift()
    {
        countedFinalDrift = true;
        Bank();
    }

    private void GrowDrift()
    {
        countedLastDrift = false;
        currentDriftPoints += PointsPerSecond * Clock.DeltaTime;
        currentDriftTime += Clock.DeltaTime;
        driftSuccessCounter = 0f;
        // With the default fields the multiplier becomes 2 after 5 seconds of sliding and 3 after
        // 10, and reaches its cap of 10 after 45.
        if (driftMultiplier < maxMultiply && currentDriftTime > lastMultiply)
        {
            driftMultiplier++;
            lastMultiply += multiplyRate;
        }
    }

    private void BankWhenQuiet()
    {
        // GrowDrift sets the counter back to zero, so slides less than driftSuccessTime apart join
        // into one drift.
        if (driftSuccessCounter < driftSuccessTime)
        {
            driftSuccessCounter += Clock.DeltaTime;
        }
        else if (!countedLastDrift)
        {
            countedLastDrift = true;
            Bank();
        }
    }

    private void Bank()
    {
        if (currentDriftPoints <= 0f)
            return;

        float score = currentDriftPoints * driftMultiplier;
        longestDrift = MathF.Max(longestDrift, currentDriftTime);
        bestDrift = MathF.Max(bestDrift, score);
        // The points are cut to a whole number before multiplying: 100.9 points at 3 add 300 to
        // the total, while score is 302.7.
        totalDriftPoints += driftMultiplier * (int)currentDriftPoints;
        EndDrift($"+ {score:N0}", Color.Green);
    }

    private void EndDrift(string verdict, Color color)
    {
        if (RaceUI.instance.IfExists() is { } hud)
            hud.Run(hud.ShowDriftRaceInfo(verdict, color));
        (currentDriftPoints, currentDriftTime) = (0f, 0f);
        ResetMultiplier();
    }

    private void ResetMultiplier() => (driftMultiplier, lastMultiply) = (1, multiplyRate);
}
