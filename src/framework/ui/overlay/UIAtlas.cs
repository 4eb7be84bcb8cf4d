namespace Velm.UI;

/// <summary>A texture with named cuts. It goes by its object's name, which ends in "@x2" for the high-resolution variant.</summary>
internal sealed class UIAtlas : Component
{
    public Texture? atlas;

    /// <summary>The quads that its batch has room for at first.</summary>
    public int capacity;

    public CutData[] cuts = [];

    /// <summary>A rectangle of the texture, in pixels from its top left.</summary>
    public sealed record CutData(string name, Rect rect);
}
