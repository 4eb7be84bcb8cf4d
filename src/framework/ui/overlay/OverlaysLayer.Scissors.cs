using Velm.Core;
using Velm.Math;

namespace Velm.UI;

// Each named scissor rectangle is a camera confined to that rectangle, with a layer and batches of its own.
internal sealed partial class OverlaysLayer
{
    private const int FirstScissorLayer = 17;

    private readonly Dictionary<string, ScissorRectLayer> scissorRectLayers = [];
    private readonly Stack<int> scissorRectMasks = [];
    private string? lastRefusedName;

    /// <summary>The layers of the scissor cameras, which no other camera should see.</summary>
    public static LayerMask ScissorLayers => new(-1 << FirstScissorLayer);

    /// <summary>
    /// Takes a reference to a scissor layer, aims it at the rectangle and returns its batch for the source's texture. When all
    /// layers are taken, the name stays unknown and the unclipped batch is returned.
    /// </summary>
    public OverlaysBatch AddScissorRectRef(OverlaysBatch source, string name, Rect scissorRect)
    {
        if ((Find(name) ?? CreateScissorRect(name)) is not { } scissor)
            return WithImage(batches, source.Image) ?? source;

        scissor.refCount++;
        scissor.Aim(scissorRect);
        if (WithImage(scissor.batches, source.Image) is { } known)
            return known;

        OverlaysBatch batch = AddBatch(source.Capacity, source.Image, source.Transform);
        batch.Owner.Layer = scissor.layer;
        batches.Remove(batch);
        scissor.batches.Add(batch);
        return batch;
    }

    /// <summary>Gives a reference back and returns the unclipped batch for the source's texture, if there still is one.</summary>
    public OverlaysBatch? ReleaseScissorRectRef(OverlaysBatch source, string name)
    {
        if (Find(name) is not { } scissor)
            return null;

        Asserts.Assert(scissor.refCount > 0);
        scissor.refCount--;
        return WithImage(batches, source.Image);
    }

    public bool GetScissorRect(string name, out Rect rect)
    {
        rect = Find(name)?.rect ?? default;
        return scissorRectLayers.ContainsKey(name);
    }

    /// <summary>The scissor camera's culling mask; -1 for an unknown name.</summary>
    public int GetScissorRectFlag(string name) => Find(name)?.camera.CullingMask.Bits ?? -1;

    public float GetScissorRectDepthOffset(string name) => Find(name)?.camera.Depth - LayerCamera.Depth ?? 0f;

    public void SetScissorRectDepthOffset(string name, float offset) => Find(name)?.camera.Depth = LayerCamera.Depth + offset;

    public bool GetScissorRectOffset(string name, out Vector2 offset)
    {
        offset = Find(name)?.offset ?? default;
        return scissorRectLayers.ContainsKey(name);
    }

    /// <summary>Slides the content by pixels, to the right and down.</summary>
    public void SetScissorRectOffset(string name, Vector2 offset)
    {
        Find(name)?.offset = offset;
        Find(name)?.PlaceContent();
    }

    /// <summary>Scales the content about the rectangle's top left corner.</summary>
    public void SetScissorRectScale(string name, Vector2 scale)
    {
        Find(name)?.scale = scale;
        Find(name)?.PlaceContent();
    }

    public void SetScissorRectActive(string name, bool active) => Find(name)?.camera.Enabled = active;

    private static OverlaysBatch? WithImage(List<OverlaysBatch> candidates, Texture? image)
    {
        foreach (OverlaysBatch batch in candidates)
        {
            if (batch.Image == image)
                return batch;
        }
        return null;
    }

    private ScissorRectLayer? Find(string name) => scissorRectLayers.GetValueOrDefault(name);

    private ScissorRectLayer? CreateScissorRect(string name)
    {
        if (!scissorRectMasks.TryPop(out int layer))
        {
            // Every quad of a text or frame asks.
            if (lastRefusedName != name)
                Log.Warning($"No layer is left for the scissor rectangle \"{name}\", so it does not clip.");
            lastRefusedName = name;
            return null;
        }

        float depth = LayerCamera.Depth + (Layer.Count - layer) * CameraDepthStep;
        Camera camera = NewCamera($"__SR_{name}", CameraClear.Depth, depth, LayerMask.Of(layer));
        return scissorRectLayers[name] = new ScissorRectLayer(camera, layer);
    }

    private void ResetScissorRects()
    {
        DropScissorRects();
        scissorRectMasks.Clear();
        for (int layer = Layer.Count - 1; layer >= FirstScissorLayer; layer--)
            scissorRectMasks.Push(layer);
    }

    private void DropScissorRects()
    {
        foreach (ScissorRectLayer scissor in scissorRectLayers.Values)
            scissor.refCount = 0;
        ClearScissorRects();
    }

    private void ClearScissorRects()
    {
        foreach ((string name, ScissorRectLayer scissor) in scissorRectLayers)
        {
            if (scissor.refCount > 0)
                continue;

            scissor.Destroy();
            scissorRectMasks.Push(scissor.layer);
            scissorRectLayers.Remove(name);
        }
    }

    private sealed class ScissorRectLayer(Camera _camera, int _layer)
    {
        public readonly Camera camera = _camera;
        public readonly int layer = _layer;
        public readonly List<OverlaysBatch> batches = [];
        public Rect rect;
        public Vector2 offset;
        public Vector2 scale = Vector2.One;
        public int refCount;

        public void Aim(Rect scissorRect)
        {
            rect = scissorRect;
            Rect fromBottom = rect with { Y = Display.Height - rect.YMax };

            // Where the screen cuts the rectangle off, one unit must still be its whole height.
            float shareOnScreen = fromBottom.YMin < 0f ? fromBottom.YMax / rect.Height
                : fromBottom.YMax > Display.Height ? (Display.Height - fromBottom.YMin) / rect.Height
                : 1f;
            camera.PixelRect = fromBottom;
            camera.OrthographicSize = CameraHalfHeight * shareOnScreen;
        }

        public void PlaceContent()
        {
            Vector2 size = camera.PixelRect.Size;
            var place = new Vector2(size.X > VelmMath.Epsilon ? offset.X / size.X : 0f, 0f);
            if (size.Y > VelmMath.Epsilon)
            {
                Vector2 shrinkage = (Vector2.One - scale) / 2f;
                place = new Vector2((place.X - shrinkage.X) * (size.X / size.Y), shrinkage.Y - offset.Y / size.Y);
            }

            foreach (OverlaysBatch batch in batches)
            {
                Transform content = batch.Owner.Transform;
                (content.LocalPosition, content.LocalScale) = (new Vector3(place, content.LocalPosition.Z), new Vector3(scale, 1f));
            }
        }

        public void Destroy()
        {
            foreach (OverlaysBatch batch in batches)
            {
                batch.Destroy();
                batch.Owner.DestroyNow();
            }
            camera.Owner.DestroyNow();
        }
    }
}
