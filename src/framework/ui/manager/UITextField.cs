using Velm.Core;
using Velm.Math;

namespace Hairpin.Game;

/// <summary>
/// A text in a box, drawn by a text mesh outside the field's own tree. It can wrap, shrink to fit, and size the button above it.
/// </summary>
internal sealed partial class UITextField : IntrusiveListNode<UITextField>
{
    private const float SmallestScale = 0.001f;

    public string text = "";

    /// <summary>Without one it shows nothing.</summary>
    public Font? font;

    /// <summary>In place of the font's own; it is given the font's texture.</summary>
    public Material? material;

    public FontStyle style;

    /// <summary>Both the font size and a factor of the character size, so the text grows with its square.</summary>
    public int size = 8;

    public float scaling = 0.5f;
    public float lineSpacing = 1f;
    public Color color = Color.White;

    /// <summary>The place in the text that stands at the same place in the box.</summary>
    public Alignment alignment;

    public bool wordWrap;

    /// <summary>Follows its text and its object every frame; otherwise only at <see cref="ApplyParameters"/>.</summary>
    public bool dynamic;

    /// <summary>Shrinks a text that is larger than the box.</summary>
    public bool scaleToFit;

    public float width = 1f, height = 1f;

    /// <summary>The point that stands at the object's origin, in units from the box's bottom left.</summary>
    public Vector2 pivot;

    /// <summary>Fits the collider and panels of the button on the parent object around the text.</summary>
    public bool resizeButton;

    public int sortingLayerID, sortingOrder;
    public ApplyTypes ApplyParametersType;
    public Signal onResize = Signal.Create<UITextField>();

    [Transient] private TextMesh? textMesh;
    [Transient] private UIButton? parentButton;
    [Transient] private List<UINineSlice> buttonNineSlices = [];
    [Transient] private bool awakeCalled;
    [Transient] private string prevText = "";

    // Looked up once: finding a manager that is not created yet searches the scene.
    [Transient] private float pixelsPerUnit;

    /// <summary>When size, colour and spacing reach the text mesh.</summary>
    public enum ApplyTypes
    {
        APPLY_ON_CHANGE,
        ALWAYS_APPLY,
    }

    [Flags]
    public enum FontStyle
    {
        Normal = 0,
        Bold = 1,
        Italic = 2,
        BoldAndItalic = Bold | Italic,
    }

    private float BaseCharacterSize => scaling * size / pixelsPerUnit;

    protected override void OnCreate()
    {
        pixelsPerUnit = UIManager.Instance?.pixelsPerUnit ?? throw new InvalidOperationException("The scene has no UIManager.");
        CreateTextMesh();
        awakeCalled = true;
    }

    protected override void OnEnable()
    {
        if (textMesh is null)
            CreateTextMesh();
        else if (scaleToFit)
            FitCharacterSize(textMesh);
        textMesh?.Owner.SetActive(true);
        UIManager.Instance?.AddTextField(this);
    }

    protected override void OnDisable()
    {
        UIManager.Instance?.RemoveTextField(this);
        textMesh?.Owner.SetActive(false);
    }

    protected override void OnDestroy()
    {
        textMesh?.Owner.DestroyNow();
        textMesh = null;
    }

    /// <summary>Shows all its settings anew.</summary>
    public void ApplyParameters(bool fontChanged = false)
    {
        if (!awakeCalled)
            return;
        if (fontChanged)
            charSize.Clear();
        CreateTextMesh();
    }

    /// <summary>Called by the manager after each frame.</summary>
    public void UpdateText()
    {
        if (textMesh is null)
            CreateTextMesh();
        if (textMesh is not { } mesh)
            return;

        if (ApplyParametersType == ApplyTypes.ALWAYS_APPLY)
        {
            (mesh.Color, mesh.FontSize, mesh.LineSpacing) = (color, size, lineSpacing);
            FitCharacterSize(mesh);
        }
        if (!dynamic)
            return;

        if (text != prevText)
            ShowText(mesh);
        PlaceText(mesh);
    }

    /// <summary>The text's box in the world.</summary>
    public Bounds GetRendererBounds() => textMesh?.Bounds ?? new Bounds(Transform.Position, Vector3.Zero);

    public Vector2 GetTextSize() => GetRendererBounds().Size.XY();

    /// <summary>Centred on the text in the world, but of its size before any scaling.</summary>
    public Rect GetTextBounds()
    {
        Bounds bounds = GetRendererBounds();
        Vector3 scale = textMesh?.Transform.WorldScale ?? Vector3.One;
        return Around(bounds.Center.XY(), new Vector2(Unscaled(bounds.Size.X, scale.X), Unscaled(bounds.Size.Y, scale.Y)));

        static float Unscaled(float length, float scale) => MathF.Abs(scale) <= SmallestScale ? 0f : length / scale;
    }

    private static Rect Around(Vector2 centre, Vector2 size) => new(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);

    private void CreateTextMesh()
    {
        if (font is null)
            return;

        // Kept, so that it lasts exactly as long as the field does.
        TextMesh mesh = textMesh ??= new SceneObject($"{Owner.Name}_text") { KeptAcrossLoads = true }.Add<TextMesh>();
        mesh.Owner.Layer = Owner.Layer;
        mesh.Owner.SetActive(IsRunning);
        material?.MainTexture = TextMesh.FontMaterial.MainTexture;
        mesh.SharedMaterial = material ?? TextMesh.FontMaterial;
        (mesh.SortingLayer, mesh.SortingOrder) = (sortingLayerID, sortingOrder);
        mesh.Anchor = mesh.LineAlignment = alignment;
        (mesh.CharacterSize, mesh.FontSize, mesh.LineSpacing, mesh.Color) = (BaseCharacterSize, size, lineSpacing, color);
        mesh.Font = font with
        {
            Weight = style.HasFlag(FontStyle.Bold) ? int.Max(font.Weight, Font.BoldWeight) : font.Weight,
            Italic = font.Italic || style.HasFlag(FontStyle.Italic),
        };
        ShowText(mesh);
        PlaceText(mesh);
    }

    private void ShowText(TextMesh mesh)
    {
        if (scaleToFit)
            mesh.CharacterSize = BaseCharacterSize;
        mesh.Text = wordWrap ? FitToWidth(mesh, width) : text;
        if (scaleToFit)
            FitCharacterSize(mesh);
        prevText = text;
    }

    private void FitCharacterSize(TextMesh mesh)
    {
        mesh.CharacterSize = BaseCharacterSize;
        if (scaleToFit && mesh.CurrentMesh.Bounds.Size is { X: > 0f, Y: > 0f } needed)
            mesh.CharacterSize *= MathF.Min(1f, MathF.Min(width / needed.X, height / needed.Y));
    }

    private void PlaceText(TextMesh mesh)
    {
        Vector2 anchor = alignment.Fraction() * new Vector2(width, height);
        mesh.Transform.SetPose(Transform.PointToWorld(new Vector3(anchor - pivot, 0f)), Transform.Rotation);
        mesh.Transform.LocalScale = Transform.WorldScale;
        if (resizeButton && Transform.Parent?.Get<UIButton>() is { } button)
            ResizeButton(button, mesh);
    }

    private void ResizeButton(UIButton button, TextMesh mesh)
    {
        Bounds lettering = mesh.CurrentMesh.Bounds;
        if (lettering.Size is { X: < VelmMath.Epsilon, Y: < VelmMath.Epsilon })
            return;
        if (button != parentButton)
            (parentButton, buttonNineSlices) = (button, button.AllInChildren<UINineSlice>(includeInactive: true));

        (Vector2 below, Vector2 above) = Margins(button);
        Vector2 box = Vector2.Max(lettering.Size.XY() + below + above, button.minSize / pixelsPerUnit);
        Vector3 centre = mesh.Transform.PointToWorld(lettering.Center + new Vector3((above - below) / 2f, 0f));
        if (button.Get<BoxCollider2D>() is { } collider)
            (collider.Offset, collider.Size) = (button.Transform.PointToLocal(centre).XY(), box);
        foreach (UINineSlice panel in buttonNineSlices)
            (panel.pivot, panel.width, panel.height) = (box / 2f - panel.Transform.PointToLocal(centre).XY(), box.X, box.Y);
        onResize.Invoke(this);
    }

    /// <summary>
    /// The widest of the panels' borders and the button's own margin, in units: left and bottom, then right and top.
    /// </summary>
    private (Vector2 Below, Vector2 Above) Margins(UIButton button)
    {
        Vector2 below = default, above = default;
        foreach (UINineSlice panel in buttonNineSlices)
        {
            if (panel.sprite is { } sprite)
                (below, above) = (Vector2.Max(below, panel.coreRect.Min), Vector2.Max(above, sprite.Rect.Size - panel.coreRect.Max));
        }
        (int left, int right, int top, int bottom) = button.resizeOffset;
        return ((below + new Vector2(left, bottom)) / pixelsPerUnit, (above + new Vector2(right, top)) / pixelsPerUnit);
    }
}
