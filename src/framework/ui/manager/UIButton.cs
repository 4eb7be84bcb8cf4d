using Velm.Core;
using Velm.UI;

namespace Hairpin.Game;

/// <summary>
/// Shows one object for each state and sends a signal for each change. The manager sets the state from the touches on the 2D
/// collider of its object.
/// </summary>
internal sealed class UIButton : IntrusiveListNode<UIButton>
{
    /// <summary>The manager turns these off after a frame's first press or release.</summary>
    public static bool enablePressSignals = true, enableReleaseSignals = true;

    /// <summary>Each is optional, and one object may serve several states.</summary>
    public SceneObject? normal, onHover, onPressed, disabled;

    /// <summary>Design pixels added around the text when a text field resizes it.</summary>
    public Padding resizeOffset;

    /// <summary>The least that a text field resizes it to, in design pixels.</summary>
    public Vector2 minSize;

    /// <summary>Of overlapping buttons, the highest takes the touch.</summary>
    public int inputLayer;

    public Signal onPressedEvent = Signal.Create<UIButton>();
    public Signal onReleaseEvent = Signal.Create<UIButton>();
    public Signal onReleaseOutsideEvent = Signal.Create<UIButton>();
    public Signal onMouseOverEvent = Signal.Create<UIButton>();
    public Signal onMouseOutEvent = Signal.Create<UIButton>();
    public Signal onEnableEvent = Signal.Create<UIButton>();
    public Signal onDisableEvent = Signal.Create<UIButton>();

    /// <summary>Where on the screen the touch was that last pressed or released it.</summary>
    [Transient] public Vector2 mouseOrTouchPosition;

    [Transient] public int touchFingerId = -1;

    /// <summary>Whether it obeys the static switches.</summary>
    [Transient] public bool shouldDisablePressSignal = true, shouldDisableReleaseSignal = true;

    [Transient] private StateType state = StateType.Disabled;
    [Transient] private int inStateChange;

    public enum StateType
    {
        Normal,
        MouseOver,
        Pressed,
        Disabled,
    }

    /// <summary>Normal once it is created. A change made by a signal's handler wins over the one that sent the signal.</summary>
    public StateType State
    {
        get => state;
        set
        {
            if (value == state)
                return;

            int change = ++inStateChange;
            SignalFor(value)?.Invoke(this);
            if (change != inStateChange)
                return;

            state = value;
            ShowState();
            Get<BoxCollider2D>()?.Enabled = state != StateType.Disabled;
        }
    }

    protected override void OnCreate() => State = StateType.Normal;

    protected override void OnEnable()
    {
        Relax();
        UIManager.Instance?.AddButton(this);
    }

    protected override void OnDisable() => UIManager.Instance?.RemoveButton(this);

    public bool Contains(Vector2 worldPoint) => Get<BoxCollider2D>()?.Contains(worldPoint) == true;

    /// <summary>Back to normal, unless it is disabled.</summary>
    internal void Relax()
    {
        if (state != StateType.Disabled)
            State = StateType.Normal;
    }

    private Signal? SignalFor(StateType next) => (state, next) switch
    {
        (StateType.Disabled, _) => onEnableEvent,
        (_, StateType.Disabled) => onDisableEvent,
        (_, StateType.Pressed) => enablePressSignals || !shouldDisablePressSignal ? onPressedEvent : null,
        (StateType.Pressed, _) when !enableReleaseSignals && shouldDisableReleaseSignal => null,
        (StateType.Pressed, StateType.MouseOver) => onReleaseEvent,
        (StateType.Pressed, _) => onReleaseOutsideEvent,
        (_, StateType.MouseOver) => onMouseOverEvent,
        _ => onMouseOutEvent,
    };

    private void ShowState()
    {
        ReadOnlySpan<SceneObject?> looks = [normal, onHover, onPressed, disabled];
        SceneObject? shown = looks[(int)state];
        foreach (SceneObject? look in looks)
            look?.SetActive(look == shown);
    }
}
