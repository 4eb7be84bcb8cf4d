namespace Velm.UI;

/// <summary>Where a bitmap-font text stands in its rectangle.</summary>
internal enum TextAlign
{
    UpLeft,
    UpCenter,
    UpRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    DownLeft,
    DownCenter,
    DownRight,
}
