namespace Velm.UI;

/// <summary>A named row of frames in one batch's texture, in playing order.</summary>
internal sealed class UIAnimation(string _name, OverlaysBatch? _batch, List<Rect> _frames)
{
    public string name = _name;
    public OverlaysBatch? batch = _batch;
    public List<Rect> frames = _frames;

    public UIAnimation() : this("", null, [])
    {
    }
}
