namespace Hairpin.Game;

/// <summary>The settings of an <see cref="MRS_Manager"/>'s move. Times are in seconds.</summary>
public sealed class MovementProperties : MotionProperties
{
    public MoveNow moveNow;

    /// <summary>Jump to <see cref="moveFromPosition"/> first.</summary>
    public bool moveFrom;

    public Vector3 moveFromPosition;
    public Vector3 moveToPosition;
    public float moveTime;
    public bool fixMoveDelay;
    public float fixMoveDelayValue;
    public bool randomMoveDelay;
    public float minMoveDelayValue;
    public float maxMoveDelayValue;
    public bool isInLoop;

    /// <summary>Whether the animator starts the move by itself.</summary>
    public enum MoveNow
    {
        no,
        yes,
    }

    internal override MotionTiming Timing =>
        new(moveTime, fixMoveDelay, fixMoveDelayValue, randomMoveDelay, minMoveDelayValue, maxMoveDelayValue);

    public override void OnFixChange() => randomMoveDelay = false;

    public override void OnRandomChange() => fixMoveDelay = false;
}
