namespace Hairpin.Engine;

/// <summary>The one door to time. It moves only when the runtime runs a frame. All values are in seconds.</summary>
public static class Clock
{
    public const float PhysicsStep = 0.02f;

    /// <summary>A longer frame counts as this long in game time, so that a stall is no leap.</summary>
    public const float LongestFrame = 0.1f;

    // Sums are kept as doubles: floats would drift within an evening.
    private static double gameTime;
    private static double realTime;
    private static long physicsSteps;
    private static double sceneStart;
    private static double sceneStartReal;
    private static float frameDelta;
    private static DateTime? wallClockAtZero;

    /// <summary>Game seconds per real second. At 0 frames go on, with no game time and no physics steps.</summary>
    public static float TimeScale
    {
        get;
        set => field = MathF.Max(value, 0f);
    } = 1f;

    /// <summary>Game time of this frame; inside a physics step, the length of the step.</summary>
    public static float DeltaTime => InPhysicsStep ? PhysicsStep : frameDelta;

    /// <summary>The length of this frame whatever the time scale.</summary>
    public static float RealDeltaTime { get; private set; }

    /// <summary>Game time since the start; inside a physics step, the time of that step.</summary>
    public static float Time => (float)GameSeconds;

    public static float RealTime => (float)realTime;
    public static float SceneTime => (float)Math.Max(GameSeconds - sceneStart, 0.0);
    public static float SceneRealTime => (float)(realTime - sceneStartReal);
    public static long Frame { get; private set; }
    public static bool InPhysicsStep { get; private set; }

    /// <summary>The local date and time. Once set, it runs on from there with <see cref="RealTime"/>.</summary>
    public static DateTime Now
    {
        get => wallClockAtZero?.AddSeconds(realTime) ?? DateTime.Now;
        set => wallClockAtZero = value.AddSeconds(-realTime);
    }

    /// <summary>How far, 0..1, the frame's time lies from the last physics step towards the next.</summary>
    internal static float StepFraction => Maths.Clamp01((float)((gameTime - PhysicsTime) / PhysicsStep));

    internal static double GameSeconds => InPhysicsStep ? PhysicsTime : gameTime;
    internal static double RealSeconds => realTime;

    private static double PhysicsTime => physicsSteps * (double)PhysicsStep;

    internal static void Reset()
    {
        gameTime = realTime = sceneStart = sceneStartReal = 0.0;
        (physicsSteps, Frame, frameDelta, RealDeltaTime, TimeScale) = (0, 0, 0f, 0f, 1f);
        (InPhysicsStep, wallClockAtZero) = (false, null);
    }

    internal static void StartScene() => (sceneStart, sceneStartReal) = (gameTime, realTime);

    internal static void StartFrame(float realSeconds)
    {
        Frame++;
        realTime += realSeconds;
        RealDeltaTime = MathF.Min(realSeconds, LongestFrame);
        frameDelta = RealDeltaTime * TimeScale;
        gameTime += frameDelta;
    }

    /// <summary>Enters the next physics step if one is due, and otherwise returns to the frame's time.</summary>
    internal static bool NextPhysicsStep()
    {
        const double roundingSlack = 1e-7;
        InPhysicsStep = TimeScale > 0f && PhysicsTime + PhysicsStep <= gameTime + roundingSlack;
        if (InPhysicsStep)
            physicsSteps++;
        return InPhysicsStep;
    }
}
