/*
 * Builds the scene that widget tests share: the constructor makes the canvas, the helpers hang
 * controls on it, and buttons write their names into Heard when clicked.
 */
namespace Hairpin.Tests.Widgets;

/// <summary>A canvas, and bare controls that note what happens to them.</summary>
public abstract class WidgetTest : EngineTest
{
    protected WidgetTest() => (Canvas = new SceneObject("Canvas")).Add<Canvas>();

    protected SceneObject Canvas { get; }
    protected List<string> Heard { get; } = [];

    /// <summary>
    /// The box is 200 by 50 and placed relative to its parent, or to the canvas if none is given.
    /// </summary>
    protected SceneObject Box(string name, float x = 0f, float y = 0f, SceneEntity? parent = null)
    {
        SceneObject box = new SceneObject(name, parent ?? Canvas).At(x, y, 0f);
        box.Add(new Widget { Size = new Vector2(200f, 50f) });
        return box;
    }

    protected Button AddButton(string name, float x = 0f, float y = 0f, SceneEntity? parent = null)
    {
        Button button = Box(name, x, y, parent).Add<Button>();
        button.Clicked += () => Heard.Add(name);
        return button;
    }

    protected Panel AddPanel() => new SceneObject("Panel", Canvas).Add<Panel>();
}
