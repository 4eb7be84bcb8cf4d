using System.Diagnostics.CodeAnalysis;
using Velm.Math;

namespace Velm.UI;

/// <summary>
/// A frame of any size from one picture: the corners keep their size, the edges and the centre are stretched or tiled. Its first
/// piece stands for all of them, and most changes build the pieces anew.
/// </summary>
internal sealed class Composition : UIElement
{
    private readonly List<Overlay> overlays = [];
    private Rect coreRect;
    private Rect scrRect;
    private Rect imgRect;
    private bool stretchOverlays;

    // The pieces are always built unclipped, whichever batch they end up in.
    private OverlaysBatch? batchBackup;

    public Composition()
    {
    }

    public Composition(OverlaysBatch _batch, VelmMatrix4x4 _transform, Rect _coreRect, Rect _scrRect, Rect _imgRect,
        bool _stretchOverlays, Color _color)
    {
        (batchBackup, coreRect, scrRect, imgRect, stretchOverlays) = (_batch, _coreRect, _scrRect, _imgRect, _stretchOverlays);
        CreateOverlays(_transform, _color);
    }

    [DisallowNull]
    public OverlaysBatch? Batch { get => First?.Batch; set => Change(out batchBackup, value); }

    public Rect ScreenRect { get => scrRect; set => Change(out scrRect, value); }

    /// <summary>The part that stretches, from the picture's top left.</summary>
    public Rect CoreRect { get => coreRect; set => Change(out coreRect, value); }

    public Rect ImageRect { get => imgRect; set => Change(out imgRect, value); }
    public bool StretchOverlays { get => stretchOverlays; set => Change(out stretchOverlays, value); }
    public Color Color { get => First?.Color ?? Color.White; set => CreateOverlays(Transform, value); }

    public VelmMatrix4x4 Transform
    {
        get => First?.Transform ?? VelmMatrix4x4.identity;
        set
        {
            // A collection that follows an object writes it every frame.
            if ((Matrix4x4)value != (Matrix4x4)Transform)
                CreateOverlays(value, Color);
        }
    }

    public bool Visibility
    {
        get => First?.Visibility ?? true;
        set
        {
            foreach (Overlay piece in overlays)
                piece.Visibility = value;
        }
    }

    public int Depth
    {
        get => First?.Depth ?? 0;
        set
        {
            foreach (Overlay piece in overlays)
                piece.Depth = value;
        }
    }

    public IReadOnlyList<Overlay> Pieces => overlays;

    private Overlay? First => overlays.Count > 0 ? overlays[0] : null;

    public void SetScissorRect(string name, Rect rect)
    {
        foreach (Overlay piece in overlays)
            piece.SetScissorRect(name, rect);
    }

    public void SetScissorRectWithTransform(string name, Rect scissorRect, VelmMatrix4x4 newTransform)
    {
        foreach (Overlay piece in overlays)
            piece.SetScissorRectWithTransform(name, scissorRect, newTransform);
    }

    public void RemoveScissorRect() => overlays.ForEach(piece => piece.RemoveScissorRect());

    public string? GetScissorRectName() => First?.GetScissorRectName();

    public void Destroy()
    {
        DestroyPieces();
        batchBackup = null;
    }

    private void Change<T>(out T setting, T value)
    {
        setting = value;
        CreateOverlays(Transform, Color);
    }

    private void DestroyPieces()
    {
        overlays.ForEach(piece => piece.Destroy());
        overlays.Clear();
    }

    private void CreateOverlays(VelmMatrix4x4 transform, Color color)
    {
        if (batchBackup is not { } batch)
            return;

        // A scissor layer without holders lasts until the frame ends, so it is still there for the new pieces.
        (bool visible, int? depth, string? scissorName) = (Visibility, First?.Depth, GetScissorRectName());
        DestroyPieces();
        foreach ((Rect screen, Rect image) in Cut())
            overlays.Add(new Overlay(batch, transform, screen, image, color));

        Visibility = visible;
        if (depth is { } kept)
            Depth = kept;
        if (scissorName is not null && batch.Layer.GetScissorRect(scissorName, out Rect scissorRect))
            SetScissorRect(scissorName, scissorRect);
    }

    /// <summary>The corners clockwise from the top left; the top, bottom, left and right edges; the centre.</summary>
    private IEnumerable<(Rect Screen, Rect Image)> Cut()
    {
        (Band left, Band middle, Band right) = Bands(scrRect.X, scrRect.Width, imgRect.X, imgRect.Width, coreRect.X, coreRect.Width);
        (Band top, Band centre, Band bottom) =
            Bands(scrRect.Y, scrRect.Height, imgRect.Y, imgRect.Height, coreRect.Y, coreRect.Height);
        (Band Column, Band Row)[] cells =
        [
            (left, top), (right, top), (right, bottom), (left, bottom),
            (middle, top), (middle, bottom), (left, centre), (right, centre), (middle, centre),
        ];
        foreach ((Band column, Band row) in cells)
        {
            // The centre's last tiles overhang; an edge leaves a gap instead.
            bool overhang = column.IsCore && row.IsCore;
            foreach ((float x, float width) in Spans(column, overhang))
            {
                foreach ((float y, float height) in Spans(row, overhang))
                    yield return (new Rect(x, y, width, height), new Rect(column.Image, row.Image, column.ImageSize, row.ImageSize));
            }
        }
    }

    private static (Band, Band, Band) Bands(float screen, float screenSize, float image, float imageSize, float core, float coreSize)
    {
        float after = imageSize - (core + coreSize);
        return (new Band(screen, core, image, core, IsCore: false),
            new Band(screen + core, screenSize - (imageSize - coreSize), image + core, coreSize, IsCore: true),
            new Band(screen + screenSize - after, after, image + core + coreSize, after, IsCore: false));
    }

    private IEnumerable<(float Start, float Size)> Spans(Band band, bool overhang)
    {
        if (band.IsCore ? stretchOverlays : band.ImageSize > 0f)
        {
            yield return (band.Screen, band.ScreenSize);
        }
        else if (band.ImageSize > 0f)
        {
            float tiles = band.ScreenSize / band.ImageSize;
            for (int i = 0; i < (overhang ? MathF.Ceiling(tiles) : MathF.Floor(tiles)); i++)
                yield return (band.Screen + i * band.ImageSize, band.ImageSize);
        }
    }

    /// <summary>One of the three columns or rows: where it starts and how long it is, on the screen and in the texture.</summary>
    private readonly record struct Band(float Screen, float ScreenSize, float Image, float ImageSize, bool IsCore);
}
