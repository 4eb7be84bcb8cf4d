using Hairpin.Game;
using Velm.Core;
using Velm.UI;

namespace Hairpin.Content.Samples;

/// <summary>Builds the panel gallery's parts. Places and sizes are design pixels, from the parent's origin with y up.</summary>
internal static class PanelKit
{
    public const float PixelsPerUnit = 320f;

    private const int PlateSize = 64;
    private const int FontSize = 20;

    private static Sprite Plate => Recipes.Cached(nameof(PanelKit), () =>
    {
        Texture texture = Painter.Paint(PlateSize, PlateSize, painter =>
            painter.Fill(Plates.CardShape(PlateSize, PlateSize, 9f), Color.White));
        (texture.Wrap, texture.HasMipMaps) = (TextureWrap.Clamp, false);
        return new Sprite(texture, new Rect(0f, 0f, PlateSize, PlateSize), Vector2.Zero, PixelsPerUnit);
    });

    public static Vector2 Units(float x, float y) => new Vector2(x, y) / PixelsPerUnit;

    public static SceneObject AddNode(this SceneObject parent, string name, float x = 0f, float y = 0f) =>
        new SceneObject(name, parent).At(new Vector3(Units(x, y), 0f));

    /// <summary>Keeps its distance from the nearer side of the window.</summary>
    public static SceneObject AddSideNode(this SceneObject parent, string name, float x, float y = 0f) =>
        parent.AddNode(name, x, y).Add(new UILayoutAndScaling { xLayout = UILayoutAndScaling.LayoutType.Outer }).Owner;

    /// <summary>Centred on its object. One too thin for the cut corners is a plain rectangle.</summary>
    public static UINineSlice AddPlate(this SceneObject owner, float width, float height, Color color, int order)
    {
        bool isThin = MathF.Min(width, height) < PlateSize / 2f;
        Vector2 size = Units(width, height);
        return owner.Add(new UINineSlice
        {
            sprite = isThin ? new Sprite(Texture.White) : Plate,
            coreRect = isThin ? new Rect(0f, 0f, 1f, 1f) : new Rect(16f, 16f, 32f, 32f),
            width = size.X,
            height = size.Y,
            pivot = size / 2f,
            color = color,
            sortingOrder = order,
        });
    }

    /// <summary>The box has the same place at the object's origin as the text has in the box.</summary>
    public static UITextField AddText(this SceneObject owner, string text, Font font, float pixels, Alignment alignment, int order,
        Vector2? box = null) =>
        owner.Add(new UITextField
        {
            text = text,
            font = font,
            size = FontSize,
            scaling = pixels / (FontSize * FontSize * TextMesh.UnitsPerPoint),
            alignment = alignment,
            color = Theme.Text,
            dynamic = true,
            wordWrap = box is not null,
            scaleToFit = box is not null,
            width = box?.X ?? 0f,
            height = box?.Y ?? 0f,
            pivot = alignment.Fraction() * (box ?? Vector2.Zero),
            sortingOrder = order,
        });

    /// <summary>The button grows beyond its width if its text needs that.</summary>
    public static UIButton AddButton(this SceneObject owner, string text, float width, Color color, int order, int inputLayer = 0)
    {
        const float height = 44f;
        owner.Add<BoxCollider2D>();
        UIButton button = owner.Add(new UIButton
        {
            normal = Look("Normal", color),
            onHover = Look("Hover", color.Shaded(1.3f)),
            onPressed = Look("Pressed", Theme.Text),
            disabled = Look("Disabled", color with { A = 0.4f }),
            minSize = new Vector2(width, height),
            resizeOffset = new Padding(4, 4, -8, -8),
            inputLayer = inputLayer,
        });
        owner.Add(new UIButtonTextColor { normal = Theme.Text, onPressed = Theme.Night, disabled = Theme.Muted with { A = 0.6f } });
        owner.AddNode("Text").AddText(text, Theme.ButtonFont, 17f, Alignment.Center, order + 1).resizeButton = true;
        return button;

        SceneObject Look(string name, Color tint) => owner.AddNode(name).AddPlate(width, height, tint, order).Owner;
    }

    public static void Calls(this Signal signal, Component receiver, string method) => signal.AddTarget(receiver.Owner, method);
}
