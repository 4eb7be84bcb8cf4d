/*
 * Starts up to three tweens on one object, each with a routine that sets its delay. OnEnable or
 * OnStart, as isOnEnable decides, starts the motions whose settings say yes. Each Initialize
 * method builds its tween from a table, raises that motion's flag and runs SetDelays, which goes
 * on until the flag is cleared or the tween is gone.
 */
using Hairpin.Plugins;

namespace Hairpin.Game;

/// <summary>Moves, rotates and scales its object with a tween each, held back by a fixed delay or a random one for each cycle.</summary>
public sealed class MRS_Manager : Component
{
    private const float FixedDelaySetAfterSeconds = 0.05f;
    private const float RandomDelayMarginSeconds = 0.01f;
    private const float FullTurnDegrees = 360f;

    /// <summary>Start the tweens each time the object is enabled, rather than once.</summary>
    public bool isOnEnable;

    public MovementProperties movementProps = new();
    public RotationProperties rotationProps = new();
    public ScaleProperties scaleProps = new();

    // Clearing one of these ends the routine that sets the motion's delays.
    public bool canMove;
    public bool canRorate;
    public bool canScale;

    /// <summary>Where a move on enabling starts from, recorded the first time.</summary>
    private Vector3? tempPos;

    private Vector3 Place
    {
        get => movementProps.isLocal ? Transform.LocalPosition : Transform.Position;
        set
        {
            if (movementProps.isLocal)
                Transform.LocalPosition = value;
            else
                Transform.Position = value;
        }
    }

    protected override void OnEnable()
    {
        if (!isOnEnable)
            return;

        // The first enabling records the place and later ones return to it, so a repeated move
        // does not start where the last one left the object. InitializeMove then overrides it if
        // moveFrom is set.
        if (movementProps.moveNow == MovementProperties.MoveNow.yes)
            Place = tempPos ??= Place;
        StartChosenMotions();
    }

    protected override void OnStart()
    {
        if (!isOnEnable)
            StartChosenMotions();
    }

    public void InitializeMove()
    {
        if (movementProps.moveFrom)
            Place = movementProps.moveFromPosition;
        ValueTween moveTween = TableOf(movementProps, movementProps.moveToPosition).Move(this);
        // Raised before the routine runs, since the loop in SetDelays tests it first and would
        // otherwise end at once.
        canMove = true;
        Run(SetDelays(moveTween, movementProps));
    }

    public void InitializeRotate()
    {
        object[] spin = rotationProps.rotationType == RotationProperties.RotationType.rotations ? ["rotation", FullTurnDegrees] : [];
        ValueTween rotateTween = TableOf(rotationProps, rotationProps.rotationAngle, spin).Rotate(this);
        canRorate = true;
        Run(SetDelays(rotateTween, rotationProps));
    }

    public void InitializeScale()
    {
        ValueTween scaleTween = TableOf(scaleProps, scaleProps.scaleValue).Scale(this);
        canScale = true;
        Run(SetDelays(scaleTween, scaleProps));
    }

    private static TweenTable TableOf(MotionProperties motion, Vector3 goal, params object[] extras) => new(
    [
        "x", goal.X, "y", goal.Y, "z", goal.Z, .. extras,
        "time", motion.Timing.Seconds,
        "islocal", motion.isLocal,
        "ignoretimescale", motion.ignoreTimeScale,
        "easetype", motion.easeType.ToString(),
        "loopType", motion.loopType.ToString(),
    ]);

    private void StartChosenMotions()
    {
        if (movementProps.moveNow == MovementProperties.MoveNow.yes)
            InitializeMove();
        if (rotationProps.rotateNow == RotationProperties.RotateNow.yes)
            InitializeRotate();
        if (scaleProps.scaleNow == ScaleProperties.ScaleNow.yes)
            InitializeScale();
    }

    private IEnumerable<Wait> SetDelays(ValueTween tween, MotionProperties motion)
    {
        if (motion.ignoreTimeScale || motion.Timing is { IsFixed: false, IsRandom: false })
            yield break;

        while (CanRun(tween) && tween.Exists())
        {
            // Read anew on each pass, so changed settings count from the next random cycle. A
            // usable fixed delay wins over a random one.
            MotionTiming timing = motion.Timing;
            if (timing.HasFixedDelay)
            {
                yield return Wait.Seconds(FixedDelaySetAfterSeconds);
                tween.Delay = timing.FixedDelay;
                CanRun(tween) = false;
            }
            else if (timing.HasRandomDelay)
            {
                // With delays of 1 to 2 and a motion of 0.5 seconds, a draw of 1.4 waits 1.9
                // seconds, one delay and one run, before the next draw.
                tween.Delay = Chance.Between(timing.MinDelay, timing.MaxDelay + RandomDelayMarginSeconds);
                yield return Wait.Seconds(tween.Delay + timing.Seconds);
            }
            else
            {
                // Reached, for example, when the fixed delay is switched on but 0; the loop has
                // nothing to set and ends.
                CanRun(tween) = false;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Returns the field itself, not a copy, so SetDelays can clear the flag through it. Any kind
    /// but move and rotate gets canScale.
    /// </summary>
    private ref bool CanRun(ValueTween tween) =>
        ref tween.Kind == ValueTween.MoveKind ? ref canMove : ref tween.Kind == ValueTween.RotateKind ? ref canRorate : ref canScale;
}
