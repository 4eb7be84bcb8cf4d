/*
 * Simulates the bike's gearbox, engine, boost and engine sounds. In a physics step an automatic
 * box picks its gear first, then EngageReverse may swap the pedals. Boost, called from the wheel
 * steps, sets curTorque; TurnEngine then derives motorRPM, and Drive makes motor torque from both
 * before BlendEngineSounds follows the engine speed. currentGear and NeutralGear must be read and
 * changed together, since gear 0 stands for both reverse and neutral.
 */
using Quarl;

namespace Hairpin.Game;

public sealed partial class BikeControl
{
    public const float FullReserve = 100f;

    private const float LimiterRpm = 5500f;
    private const float LimiterBounceRpm = 5200f;
    private const float SpeedLimitBrakeTorque = 2000f;
    private const float BoostSpeed = 50f;
    private const float RearmingReserve = 20f;
    private const float FlamesPerSecond = 50f;
    private const float LeaveReverseBelowSpeed = 5f;
    private const float ShiftUpFromSpeed = 10f;
    private const float SecondsAfterShiftUp = 1f;
    private const float SecondsAfterShiftDown = 0.1f;

    // Of the reserve, a second and a wheel.
    private const float BurnRate = 10f;
    private const float RefillRate = 2f;

    // The share of the way to its target that an engine loop's volume goes in a step.
    private const float IdleBlend = 0.1f;
    private const float LoadBlend = 0.2f;

    /// <summary>The boost may be used; an emptied reserve clears this until it has refilled somewhat.</summary>
    public bool shifmotor;

    public float curTorque = 100f;

    /// <summary>The boost reserve, 0..100.</summary>
    public float powerShift = FullReserve;

    /// <summary>The boost is firing.</summary>
    public bool shifting;

    /// <summary>The share of its torque that the engine gives, for each <see cref="efficiencyTableStep"/> of its speed.</summary>
    public float[] efficiencyTable =
        [0.6f, 0.65f, 0.7f, 0.75f, 0.8f, 0.85f, 0.9f, 1f, 1f, 0.95f, 0.8f, 0.7f, 0.6f, 0.5f, 0.45f,
            0.4f, 0.36f, 0.33f, 0.3f, 0.2f, 0.1f, 0.05f];

    public float efficiencyTableStep = 250f;

    /// <summary>An index into the gears; 0 is reverse, or neutral while <see cref="NeutralGear"/> is set.</summary>
    public int currentGear;

    public bool NeutralGear = true;
    public float motorRPM;

    private float wantedRPM;
    private float shiftDelay;
    /// <summary>
    /// Counts down by 0.1 a physics step and keeps the engine sound on the low loop meanwhile:
    /// about 10 steps after a shift up, 20 after a shift down.
    /// </summary>
    private float shiftTime;
    private float PitchDelay;

    private float Ratio => bikeSetting.gears[currentGear];

    public void ShiftUp()
    {
        if (Clock.SceneTime < shiftDelay || currentGear >= bikeSetting.gears.Length - 1)
            return;

        bikeSounds.switchGear.Play();
        // By hand, reverse goes to neutral first: currentGear stays 0 and only NeutralGear
        // changes, and the next shift reaches gear 1. An automatic box goes from 0 to 1 at once.
        bool leavesReverse = !bikeSetting.automaticGear && currentGear == 0 && !NeutralGear;
        (currentGear, NeutralGear) = (leavesReverse ? 0 : currentGear + 1, leavesReverse);
        (shiftDelay, shiftTime) = (Clock.SceneTime + SecondsAfterShiftUp, 1f);
    }

    /// <summary>
    /// By hand, gear 1 drops to neutral, and a second call keeps gear 0 but clears NeutralGear,
    /// which is reverse. An automatic box goes from 1 straight to reverse. Reverse itself refuses
    /// the call.
    /// </summary>
    public void ShiftDown()
    {
        if (Clock.SceneTime < shiftDelay || (currentGear == 0 && !NeutralGear))
            return;

        bikeSounds.switchGear.Play();
        (currentGear, NeutralGear) = (Math.Max(currentGear - 1, 0), !bikeSetting.automaticGear && currentGear == 1);
        (shiftDelay, shiftTime) = (Clock.SceneTime + SecondsAfterShiftDown, 2f);
    }

    private static void Fade(SoundSource source, float volume, float share) =>
        source.Volume = Maths.Lerp(source.Volume, volume, share);

    private void ShiftByHand()
    {
        if (Input.WasPressed(Key.PageUp))
            ShiftUp();
        if (Input.WasPressed(Key.PageDown))
            ShiftDown();
    }

    /// <summary>
    /// At most one branch shifts in a step. They read accel as the pedals give it, so this has to
    /// run before EngageReverse changes the sign.
    /// </summary>
    private void ShiftAutomatically()
    {
        if (currentGear == 1 && accel < 0f && speed < StandingSpeed)
            ShiftDown();
        else if (currentGear == 0 && accel > 0f && speed < LeaveReverseBelowSpeed)
            ShiftUp();
        else if (motorRPM > bikeSetting.shiftUpRPM && accel > 0f && speed > ShiftUpFromSpeed && !brake)
            ShiftUp();
        else if (motorRPM < bikeSetting.shiftDownRPM && currentGear >= 2)
            ShiftDown();
    }

    /// <summary>In reverse the pedals swap: pulling back drives and pushing forward brakes.</summary>
    private void EngageReverse()
    {
        Backward = currentGear == 0 && (Backward || speed < StandingSpeed);
        // With the default ratio of -10 the swap works below speed 100. ReadInput sets accel anew
        // in each step, so the sign does not flip back and forth.
        if (Backward && speed < -10f * Ratio)
            accel = -accel;
    }

    private void TurnEngine()
    {
        // In neutral, or braked in the lowest gears, the engine follows the throttle instead of
        // the wheel. Full throttle in neutral aims at 2 * 700 * 10 = 14000 rpm, so it soon runs
        // into the limiter.
        float shaftRpm = NeutralGear ? 2f * bikeSetting.idleRPM * accel
            : brake && currentGear < 2 ? bikeSetting.idleRPM * accel
            : Rear.collider.Rpm;
        motorRPM = Maths.Lerp(motorRPM, MathF.Abs(shaftRpm * Ratio), 0.05f);
        if (motorRPM > LimiterRpm)
            motorRPM = LimiterBounceRpm;
    }

    private void Drive()
    {
        // Steering narrows with speed: at 90 the divisor is 90 / 30 = 3, so full lock is 10
        // degrees. The rear wheel's maxSteer of 0 keeps it straight.
        float steerDivisor = Maths.Clamp(speed / bikeSetting.maxSteerAngle, 1f, bikeSetting.maxSteerAngle);
        foreach (WheelComponent wheel in wheels)
            wheel.collider.SteerAngle = steer * wheel.maxSteer / steerDivisor;

        WheelCollider driven = Rear.collider;
        // 1750 rpm gives index 7 and a share of 1; 3000 rpm gives index 12 and 0.6. The clamp
        // keeps 5500 rpm, index 22, within the 22 entries.
        float efficiency = efficiencyTable[Maths.Clamp((int)(motorRPM / efficiencyTableStep), 0, efficiencyTable.Length - 1)];
        if (MathF.Abs(driven.Rpm) > MathF.Abs(wantedRPM) || brake || accel == 0f || NeutralGear)
            driven.MotorTorque = 0f;
        else if (speed < (currentGear > 0 ? bikeSetting.LimitForwardSpeed : bikeSetting.LimitBackwardSpeed))
            driven.MotorTorque = curTorque * Ratio * efficiency + 0.9f * driven.MotorTorque;
        else
            (driven.MotorTorque, driven.BrakeTorque) = (0f, SpeedLimitBrakeTorque);
    }

    private void BlendEngineSounds()
    {
        // With the default settings 700 rpm gives 1.2 and 4000 rpm gives 2.2. The clamp yields
        // exactly 1 at about 40 rpm or less, which the test below takes as a still engine.
        float Pitch = Maths.Clamp((motorRPM - bikeSetting.idleRPM) / (bikeSetting.shiftUpRPM - bikeSetting.idleRPM) + 1.2f, 1f, 10f);
        shiftTime = Maths.MoveTowards(shiftTime, 0f, 0.1f);
        if (Pitch == 1f || currentGear == 0)
        {
            Fade(bikeSounds.IdleEngine, 1f, IdleBlend);
            Fade(bikeSounds.LowEngine, 0.5f, IdleBlend);
            Fade(bikeSounds.HighEngine, 0f, IdleBlend);
            return;
        }

        bool isPulling = (Pitch > PitchDelay || accel > 0f) && shiftTime == 0f;
        Fade(bikeSounds.IdleEngine, 1.8f - Pitch, IdleBlend);
        Fade(bikeSounds.LowEngine, isPulling ? 0f : 1f, LoadBlend);
        Fade(bikeSounds.HighEngine, isPulling ? 1f : 0f, LoadBlend);
        bikeSounds.LowEngine.Pitch = bikeSounds.HighEngine.Pitch = PitchDelay = Pitch;
    }

    /// <summary>Runs once for each wheel, so its rates count twice.</summary>
    private void Boost()
    {
        // Outside a race everything holds its level, but the wheelie must end: it grows without bound as the bike slows.
        shifting = false;
        if (RaceManager.instance.IfExists()?.raceState != RaceManager.RaceState.Racing)
            return;

        shifting = shift && currentGear >= 2 && speed > BoostSpeed && shifmotor;
        if (shifting)
            BurnReserve();
        else
            RefillReserve();

        bool isBurning = shifting && powerShift > 0f;
        curTorque = isBurning ? bikeSetting.shiftPower : bikeSetting.bikePower;
        foreach (Particles flame in (ReadOnlySpan<Particles>)[bikeParticles.shiftParticle1, bikeParticles.shiftParticle2])
            flame.Rate = Maths.Lerp(flame.Rate, isBurning ? FlamesPerSecond : 0f, 10f * Clock.DeltaTime);
    }

    private void BurnReserve()
    {
        // Tested before burning, so the call after the reserve reaches 0 disarms the boost, and
        // Boost then turns to refilling. At 20 a second over both wheels, a full reserve lasts 5
        // seconds.
        shifmotor = powerShift > 0f;
        powerShift = Maths.MoveTowards(powerShift, 0f, BurnRate * Clock.DeltaTime);
        Fade(bikeSounds.nitro, 1f, 10f * Clock.DeltaTime);
        PlayIfSilent(bikeSounds.nitro);
    }

    private void RefillReserve()
    {
        // This arms but never disarms, so a partly used reserve can fire again at once. From
        // empty, 4 a second over both wheels passes 20 after 5 seconds.
        shifmotor |= powerShift > RearmingReserve;
        powerShift = Maths.MoveTowards(powerShift, FullReserve, RefillRate * Clock.DeltaTime);
        bikeSounds.nitro.Volume = Maths.MoveTowards(bikeSounds.nitro.Volume, 0f, 2f * Clock.DeltaTime);
        if (bikeSounds.nitro.Volume == 0f)
            bikeSounds.nitro.Stop();
    }
}
