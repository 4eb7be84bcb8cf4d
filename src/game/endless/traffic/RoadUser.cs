namespace EndlessMode;

/// <summary>What the cars of both traffic systems share: a speed that follows the gap ahead, lights and wheels.</summary>
public abstract class RoadUser : Component
{
    /// <summary>Metres to the car ahead from which the road counts as clear.</summary>
    protected const float ClearGap = 50f;

    protected const MotionLocks Upright = MotionLocks.RotationX | MotionLocks.RotationZ;

    private const float StandstillGap = 10f;
    private const float BlinkSeconds = 1f;
    private const float LampEasePerSecond = 10f;
    private const float TailLightShare = 0.3f;
    private const float WheelDegreesPerSpeed = 20f;

    public bool immobilized;
    public ChangingLines changingLines;

    /// <summary>Its lane, counted from the left.</summary>
    public int currentLine;

    public float maximumSpeed = 10f;
    public float _maximumSpeed = 10f;
    public float desiredSpeed;

    /// <summary>To the car ahead.</summary>
    public float distance;

    public Transform[] wheelModels = [];
    public Light[] headLights = [];
    public Light[] brakeLights = [];
    public Light[] signalLights = [];
    public bool headlightsOn;
    public bool brakingOn;
    public SignalsOn signalsOn;

    /// <summary>Seconds since its last reset.</summary>
    public float spawnProtection;

    private Body? body;
    private float wheelRotation;
    private float signalTimer;

    /// <summary>The lane change that a car has begun.</summary>
    public enum ChangingLines
    {
        Straight,
        Right,
        Left,
    }

    /// <summary>The indicators that blink.</summary>
    public enum SignalsOn
    {
        Off,
        Right,
        Left,
        All,
    }

    public Body rigid => body ??= Require<Body>();

    protected override void OnCreate()
    {
        (rigid.Drag, rigid.AngularDrag, rigid.MaxAngularVelocity) = (1f, 4f, 2.5f);
        (distance, _maximumSpeed) = (ClearGap, maximumSpeed);
    }

    protected void ResetDriving()
    {
        (immobilized, spawnProtection, distance) = (false, 0f, ClearGap);
        (signalsOn, changingLines) = (SignalsOn.Off, ChangingLines.Straight);
        Halt();
    }

    protected void Halt() => rigid.Velocity = rigid.AngularVelocity = Vector3.Zero;

    protected void ChooseSpeed()
    {
        desiredSpeed = immobilized
            ? Maths.Lerp(desiredSpeed, 0f, Clock.DeltaTime)
            : maximumSpeed * Maths.Clamp01((distance - StandstillGap) / ClearGap);
        brakingOn = distance < ClearGap;
    }

    protected void TurnWheels()
    {
        foreach (Transform wheel in wheelModels)
        {
            wheelRotation = Maths.Repeat(wheelRotation + desiredSpeed * WheelDegreesPerSpeed * Clock.DeltaTime, 360f);
            wheel.LocalRotation = Rotations.Euler(wheelRotation, 0f, 0f);
        }
    }

    /// <summary>Works the lights for a frame, given the full intensity of each kind.</summary>
    protected void WorkLights(float head, float brake, float signal)
    {
        signalTimer += Clock.DeltaTime;
        foreach (Light light in signalLights)
            light.Intensity = Blinks(light.Transform.LocalPosition.X) && signalTimer < BlinkSeconds / 2f ? signal : 0f;
        if (signalTimer >= BlinkSeconds)
            signalTimer = 0f;

        Ease(headLights, headlightsOn ? head : 0f);
        Ease(brakeLights, brakingOn ? brake : headlightsOn ? TailLightShare * brake : 0f);
    }

    private static void Ease(Light[] lights, float intensity)
    {
        foreach (Light light in lights)
            light.Intensity = Maths.Lerp(light.Intensity, intensity, Clock.DeltaTime * LampEasePerSecond);
    }

    private bool Blinks(float x) => (signalsOn, x) is (SignalsOn.All, _) or (SignalsOn.Left, < 0f) or (SignalsOn.Right, > 0f);
}
