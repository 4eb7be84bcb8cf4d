/*
 * Builds the scene that the overlay tests run in and turns what its cameras would draw into plain
 * pixel rectangles. The constructor calls Load, which puts a clock, a camera and a UI manager with
 * one font and one atlas into a scene and runs frames so that they start. Tests then make overlays
 * and buttons, send touches, and compare either Events, the shared log that NewButton's handlers
 * fill in order, or the quads that Drawn reads back from the meshes.
 */
using Hairpin.Game;
using Velm.Core;
using Velm.UI;
using OverlayButton = Velm.UI.Button;

namespace Hairpin.Tests.Overlays;

/// <summary>
/// A scene with the overlay UI, one atlas and a font whose letters are all 10 pixels wide; z is on its second page.
/// </summary>
public abstract class OverlayTest : TouchTest
{
    protected const int OverlayLayer = 8;

    protected static readonly Rect Cut = new(0f, 0f, 30f, 30f);

    protected OverlayTest()
    {
        Asserts.Enabled = true;
        Load();
    }

    private protected static UIManager_OLD Manager => UIManager_OLD.Instance!; // Every test scene has these three.
    private protected static UIHelper Factory => UIHelper.Instance!;
    private protected static OverlaysBatch Atlas => Manager.GetBatch("Atlas")!;
    private protected static OverlaysLayer Layer => Manager.GetOverlaysLayer();

    protected List<string> Events { get; } = [];

    private protected static BitmapFont NewFont(string name) => new SceneObject(name).Add(new BitmapFont
    {
        fontName = name,
        lineHeight = 20f,
        pages = [new Texture(64, 64), new Texture(64, 64)],
        capacityPerPage = 16,
        chars = [.. "abcdefgh .AVz".Select(c =>
            new BitmapFont.CharacterDesc(c, new Rect(0f, 0f, 8f, 16f), new(1f, 2f), c == 'z' ? 1 : 0, 9f))],
        kernings = [new('A', 'V', -2f)],
    });

    /// <summary>
    /// The cuts run_1 to run_3 stand side by side at X 30, 60 and 90, so the last ends at 120,
    /// inside the 128 pixel texture. The capacity is 2, though one NewButton already takes four
    /// overlays from the atlas.
    /// </summary>
    private protected static UIAtlas NewAtlas(string name) => new SceneObject(name).Add(new UIAtlas
    {
        atlas = new Texture(128, 128),
        capacity = 2,
        cuts = [new("cut", Cut), .. Enumerable.Range(1, 3).Select(i => new UIAtlas.CutData($"run_{i}", Cut with { X = 30f * i }))],
    });

    protected static void AddCamera()
    {
        var eye = new SceneObject("Camera").At(new Vector3(30f, 2f, -7f), new Vector3(10f, 50f, 0f));
        eye.Add(new Camera { CullingMask = ~OverlaysLayer.ScissorLayers });
        eye.Add(new OverlaysLayer { overlaysLayerMask = LayerMask.Of(OverlayLayer) });
    }

    private protected static Overlay NewOverlay(Rect place) => Factory.CreateOverlay("Atlas", "cut", place);

    /// <summary>The quads that the cameras would draw, in order: each one's pixels from the top left, cut to its camera's.</summary>
    protected List<Rect> Drawn()
    {
        RunFrames(2);
        List<Rect> quads = [];
        foreach (Camera camera in Camera.Running.OrderBy(camera => camera.Depth))
        {
            var list = new DrawList();
            list.Collect(camera);
            foreach (DrawItem item in list.SeeThrough)
                quads.AddRange(item.Mesh.GetTriangles(item.SubMesh).ToArray().Chunk(6).Select(quad => OnScreen(camera, item, quad)));
        }
        // A quad that lies wholly outside its camera's rectangle has no width or height left, so
        // it doesn't count as drawn.
        return quads.FindAll(quad => quad is { Width: > 0f, Height: > 0f });
    }

    /// <summary>
    /// A test may load again with a configure step, which runs after the helper is added but before
    /// the first frames.
    /// </summary>
    private protected void Load(Action<UIManager_OLD>? configure = null)
    {
        LoadScene(() =>
        {
            new SceneObject("Clocks").Add<TimeManager>();
            AddCamera();
            UIManager_OLD manager = new SceneObject("UI")
                .Add(new UIManager_OLD { _fonts = [NewFont("Font")], _batches = [NewAtlas("Atlas")] });
            manager.Owner.Add<UIHelper>();
            configure?.Invoke(manager);
        });
        RunFrames();
    }

    /// <summary>A listed button that writes its events down.</summary>
    private protected OverlayButton NewButton(Rect place)
    {
        OverlayButton button = Manager.AddButton(NewOverlay(place), NewOverlay(place), NewOverlay(place), NewOverlay(place));
        button.onPressed += () => Events.Add("pressed");
        button.onRelease += () => Events.Add("released");
        button.onReleaseOutside += () => Events.Add("outside");
        button.onMouseOut += () => Events.Add("out");
        return button;
    }

    private static Rect OnScreen(Camera camera, DrawItem item, int[] quad)
    {
        // Positions go from the mesh to the world and then to the screen, where rounding to whole
        // pixels lets tests compare rectangles exactly.
        Vector3[] corners =
            [.. quad.Select(i => camera.WorldToScreen(Vector3.Transform(item.Mesh.Positions[i], item.Renderer.MeshToWorld)))];
        Bounds box = Bounds.Around([.. corners.Select(Vector3.Round)]);
        Rect seen = new Rect(box.Min.X, box.Min.Y, box.Size.X, box.Size.Y).Intersection(camera.PixelRect);
        // Screen Y counts up from the bottom, the tests' Y down from the top: at a height of 720,
        // a quad whose upper edge is at 620 gets Y 100.
        return seen with { Y = Display.Height - seen.YMax };
    }
}
