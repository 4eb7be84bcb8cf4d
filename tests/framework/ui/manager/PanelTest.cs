/*
 * Sets up the scene that the panel tests share and gives them ways to build panels and buttons and
 * to listen to signals. Watch routes a signal through On to a Handler component, which appends a
 * word to the log, and Heard hands the log out and empties it. The constructor sets the screen
 * size before it loads the scene, then runs frames so that the managers are up before a test
 * begins.
 */
using Hairpin.Game;
using Velm.Core;

namespace Hairpin.Tests.Panels;

/// <summary>A scene with the panel UI on its design screen, whose centre is the pixel (480, 320).</summary>
public abstract class PanelTest : TouchTest
{
    private readonly List<string> log = [];

    protected PanelTest()
    {
        Asserts.Enabled = true;
        Display.Resize(960, 640);
        LoadScene(() =>
        {
            new SceneObject("Clocks").Add<TimeManager>();
            new SceneObject("UI").Add(new UIManager { uiLayers = LayerMask.Of(Layer.Default) });
        });
        RunFrames();
    }

    private protected static UIManager Manager => UIManager.Instance!; // The scene has one.

    /// <summary>What the watched signals have sent since it was last read.</summary>
    protected string Heard
    {
        // Reading has a side effect: the log is emptied, so a second reading in a row gives an
        // empty string.
        get
        {
            string heard = string.Join(' ', log);
            log.Clear();
            return heard;
        }
    }

    /// <summary>
    /// A signal calls its target by method name, so the delegate is wrapped in a component on an
    /// object of its own. That object belongs to the current scene.
    /// </summary>
    protected static void On(Signal signal, Action handler) =>
        signal.AddTarget(new SceneObject("Handler").Add(new Handler { Action = handler }).Owner, nameof(Handler.Hear));

    /// <summary>
    /// The core rectangle leaves a border of 16 pixels, which is 0.05 units at 320 pixels per unit.
    /// The pivot is half the size, so the panel is centred on its owner.
    /// </summary>
    private protected static UINineSlice NewPanel(SceneObject owner, float width, float height) => owner.Add(new UINineSlice
    {
        sprite = new Sprite(new Texture(64, 64), new Rect(0f, 0f, 64f, 64f), Vector2.Zero, 320f),
        coreRect = new Rect(16f, 16f, 32f, 32f),
        width = width,
        height = height,
        pivot = new Vector2(width, height) / 2f,
    });

    protected void Watch(Signal signal, string word) => On(signal, () => log.Add(word));

    /// <summary>One unit wide and half a unit high.</summary>
    private protected UIButton NewButton(string name, float x = 0f, float y = 0f, SceneEntity? parent = null, int inputLayer = 0)
    {
        SceneObject owner = new SceneObject(name, parent).At(x, y, 0f);
        // The same size as the panel, so touches land exactly where the button is seen.
        owner.Add(new BoxCollider2D { Size = new Vector2(1f, 0.5f) });
        NewPanel(owner, 1f, 0.5f);
        UIButton button = owner.Add(new UIButton { inputLayer = inputLayer });
        Watch(button.onPressedEvent, $"{name}.pressed");
        Watch(button.onReleaseEvent, $"{name}.released");
        Watch(button.onReleaseOutsideEvent, $"{name}.outside");
        return button;
    }

    private sealed class Handler : Component
    {
        public required Action Action { get; init; }

        public void Hear() => Action();
    }
}
