namespace Hairpin.Game;

/// <summary>What the settings of an <see cref="MRS_Manager"/>'s move, rotation and scaling have in common.</summary>
public abstract class MotionProperties
{
    public EaseType easeType;
    public LoopType loopType;
    public bool isLocal;

    /// <summary>Runs in real time, and without any delay.</summary>
    public bool ignoreTimeScale;

    /// <summary>The eases by the names that a tween table takes.</summary>
    public enum EaseType
    {
        linear,
        spring,
        easeOutBack,
        easeInBack,
        easeInBounce,
        easeOutBounce,
        easeOutElastic,
        easeInElastic,
    }

    /// <summary>The loops by the names that a tween table takes.</summary>
    public enum LoopType
    {
        none,
        loop,
        pingPong,
    }

    internal abstract MotionTiming Timing { get; }

    /// <summary>For a settings editor, which keeps to one kind of delay: clears the random one.</summary>
    public abstract void OnFixChange();

    /// <summary>Likewise clears the fixed one.</summary>
    public abstract void OnRandomChange();
}

/// <summary>How long a motion takes and how long it is held back, in seconds.</summary>
internal readonly record struct MotionTiming(float Seconds, bool IsFixed, float FixedDelay, bool IsRandom, float MinDelay, float MaxDelay)
{
    public bool HasFixedDelay => IsFixed && FixedDelay > 0f;
    public bool HasRandomDelay => IsRandom && MinDelay >= 0f && MaxDelay > 0f;
}
