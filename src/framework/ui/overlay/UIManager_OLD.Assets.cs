/*
 * Fills the tables of fonts and batches that the overlay UI draws with, and answers lookups from
 * them. RegisterAssets runs at creation, once the layer is attached and the device chosen: adding
 * a batch needs the layer, and AssetScale depends on the device. It takes in only assets of the
 * screen's variant, whose suffix GetResourceName appends again at lookup.
 */
using Velm.Core;
using Velm.Math;

namespace Velm.UI;

// Assets are registered under their full names and looked up by their base names.
internal sealed partial class UIManager_OLD
{
    public BitmapFont[] _fonts = [];
    public UIAtlas[] _batches = [];

    /// <summary>Asset paths of further fonts; one that holds none is skipped.</summary>
    public string[] resourceFonts = [];

    /// <summary>The same for atlases.</summary>
    public string[] resourceBatches = [];

    /// <summary>
    /// Kept after registration because FindCut reads cuts from the atlases, not from the batches.
    /// </summary>
    private readonly List<UIAtlas> loadedBatches = [];
    private readonly Dictionary<string, OverlaysBatch> batches = [];
    private readonly Dictionary<string, BitmapFont> fonts = [];

    /// <summary>Takes the texture from an asset path.</summary>
    public OverlaysBatch RegisterBatch(string name, int capacity, string texture, int? insertIndex = null,
        VelmMatrix4x4? transform = null) =>
        RegisterBatch(name, capacity, Assets.Load<Texture>(texture), insertIndex, transform);

    /// <summary>Throws for a name that is in use.</summary>
    public OverlaysBatch RegisterBatch(string name, int capacity, Texture? texture, int? insertIndex = null,
        VelmMatrix4x4? transform = null)
    {
        // Checked before the layer gets a batch: OnDestroy removes batches through this table, so
        // one without a place in it would stay in the layer.
        if (batches.ContainsKey(name))
            throw new ArgumentException($"There already is a batch called \"{name}\".", nameof(name));

        // Filtering changes only for scaled assets: art for an upright 640 by 960 screen shown at
        // 960 by 1440 has a scale of 1.5 and a stretch of 0.5, while at 640 by 960 the texture
        // keeps its own filter.
        Vector2 stretch = Vector2.Abs(AssetScale - Vector2.One);
        if (stretch.X > VelmMath.Epsilon || stretch.Y > VelmMath.Epsilon)
            texture?.Filter = TextureFilter.Bilinear;
        return batches[name] = insertIndex is { } index
            ? GetOverlaysLayer().InsertBatch(capacity, texture, transform ?? VelmMatrix4x4.identity, index)
            : GetOverlaysLayer().AddBatch(capacity, texture, transform ?? VelmMatrix4x4.identity);
    }

    public bool HasBatch(string name) => batches.ContainsKey(GetResourceName(name));

    public OverlaysBatch? GetBatch(string name) => batches.GetValueOrDefault(GetResourceName(name));

    public bool HasOverlayRect(string batchName, string overlayName) => FindCut(batchName, overlayName) is not null;

    /// <summary>A cut's pixels in its atlas; empty for an unknown one.</summary>
    public Rect GetOverlayRect(string batchName, string overlayName)
    {
        UIAtlas.CutData? cut = FindCut(batchName, overlayName);
        Asserts.Assert(cut is not null, $"\"{batchName}\" has no cut \"{overlayName}\"");
        return cut?.rect ?? default;
    }

    public void RegisterFont(string name, BitmapFont font) => fonts.Add(name, font);

    public bool HasFont(string name) => fonts.ContainsKey(GetResourceName(name));

    /// <summary>
    /// An unknown name throws here, whereas GetBatch returns null for one.
    /// </summary>
    public BitmapFont GetFont(string name) => fonts[GetResourceName(name)];

    private void RegisterAssets()
    {
        foreach (BitmapFont font in _fonts.Where(font => IsOfActiveVariant(font.fontName)).Concat(Load<BitmapFont>(resourceFonts)))
        {
            font.Initialize();
            RegisterFont(font.fontName, font);
        }

        // AddRange runs the lazy query once, so the loop below and FindCut share the same atlas
        // objects.
        loadedBatches.AddRange(Load<UIAtlas>(resourceBatches));
        foreach (UIAtlas atlas in _batches.Where(atlas => IsOfActiveVariant(atlas.Owner.Name)).Concat(loadedBatches))
            RegisterBatch(atlas.Owner.Name, atlas.capacity, atlas.atlas);
    }

    /// <summary>
    /// Paths are tested before loading, so the other variant is not loaded here; OfType drops
    /// nulls.
    /// </summary>
    private IEnumerable<T> Load<T>(string[] paths) where T : class =>
        paths.Where(IsOfActiveVariant).Select(Assets.Load<T>).OfType<T>();

    private UIAtlas.CutData? FindCut(string batchName, string overlayName)
    {
        string atlasName = GetResourceName(batchName);
        return FindIn(_batches) ?? FindIn(loadedBatches);

        UIAtlas.CutData? FindIn(IEnumerable<UIAtlas> atlases) =>
            atlases.FirstOrDefault(atlas => atlas.Owner.Name == atlasName)?.cuts.FirstOrDefault(cut => cut.name == overlayName);
    }
}
