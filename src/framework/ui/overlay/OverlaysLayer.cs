using Velm.Core;
using Velm.Math;

namespace Velm.UI;

/// <summary>Sits on the main camera and draws the overlay UI's batches over its picture, with a camera of its own.</summary>
internal sealed partial class OverlaysLayer : Component
{
    private const string CameraName = "__OverlaysLayer";
    private const int FirstBatchDepth = 3200;
    private const int BatchDepthStep = 100;
    private const float CameraDepthStep = 0.1f;
    private const float CameraHalfHeight = 0.5f;

    public Material baseMaterial = new(Shading.Overlay);

    /// <summary>Exactly one layer.</summary>
    public LayerMask overlaysLayerMask;

    private readonly List<OverlaysBatch> batches = [];
    private int overlaysLayer = -1;
    private bool dontDestroyOnLoad = true;

    /// <summary>The camera that it sits on.</summary>
    public Camera Camera { get; private set; } = null!; // Set by Initialize, as is the next.

    public Camera LayerCamera { get; private set; } = null!;

    protected override void OnFrame()
    {
        FlushDirty(batches);
        foreach (ScissorRectLayer scissor in scissorRectLayers.Values)
            FlushDirty(scissor.batches);
    }

    protected override void OnAfterFrame() => ClearScissorRects();

    // The scissor cameras go with this object, but their batches hang under one that may be kept.
    protected override void OnDestroy() => DropScissorRects();

    /// <summary>Makes the overlay camera, or takes over the one that an earlier scene left, with its batches.</summary>
    public void Initialize(bool _dontDestroyOnLoad)
    {
        Asserts.Assert(Has<Camera>(), "OverlaysLayer behavior must be attached to a camera");
        Asserts.Assert(BitOperations.PopCount((uint)overlaysLayerMask.Bits) == 1, "Overlays layer mask must be just one layer");
        dontDestroyOnLoad = _dontDestroyOnLoad;
        Camera = Require<Camera>();
        Camera.CullingMask &= ~overlaysLayerMask;
        overlaysLayer = Layer.Count - 1 - BitOperations.LeadingZeroCount((uint)overlaysLayerMask.Bits);
        ResetScissorRects();
        batches.Clear();

        if (Stage.Find(CameraName, includeInactive: true) is { } kept)
        {
            Adopt(kept);
        }
        else
        {
            LayerCamera = NewCamera(CameraName, CameraClear.Nothing, Camera.Depth + CameraDepthStep, overlaysLayerMask);
            LayerCamera.Owner.KeptAcrossLoads = dontDestroyOnLoad;
        }
    }

    /// <summary>Each batch is drawn under those added before it.</summary>
    public OverlaysBatch AddBatch(int capacity, Texture? image, VelmMatrix4x4 transform) =>
        InsertBatch(capacity, image, transform, batches.Count);

    public OverlaysBatch InsertBatch(int capacity, Texture? image, VelmMatrix4x4 transform, int index)
    {
        index = int.Clamp(index, 0, batches.Count);
        int depth = index == batches.Count ? FirstBatchDepth - BatchDepthStep * batches.Count
            : index == 0 ? batches[0].BaseDepth - BatchDepthStep
            : (batches[index - 1].BaseDepth + batches[index].BaseDepth) / 2;

        OverlaysBatch batch = new SceneObject("", LayerCamera) { Layer = overlaysLayer }.Add<OverlaysBatch>();
        batch.Initialize(this, capacity, baseMaterial, image, transform, depth, dontDestroyOnLoad);
        batches.Insert(index, batch);
        return batch;
    }

    public void RemoveBatch(OverlaysBatch batch)
    {
        batch.Destroy();
        batches.Remove(batch);
    }

    /// <summary>Frees the overlay camera from this one and ends all clipping, ahead of a change of scene.</summary>
    public void OnLoadNewLevel()
    {
        LayerCamera.Transform.SetParent(null);
        DropScissorRects();
    }

    private static void FlushDirty(List<OverlaysBatch> batches)
    {
        foreach (OverlaysBatch batch in batches)
        {
            if (batch.IsDirty)
                batch.Flush();
        }
    }

    private Camera NewCamera(string name, CameraClear clear, float depth, LayerMask mask) =>
        new SceneObject(name, this).Add(new Camera
        {
            Clear = clear,
            Depth = depth,
            CullingMask = mask,
            Orthographic = true,
            OrthographicSize = CameraHalfHeight,
            Near = 0f,
            Far = 1f,
        });

    private void Adopt(SceneObject orthoCamera)
    {
        LayerCamera = orthoCamera.Require<Camera>();
        orthoCamera.Transform.SetParent(this, keepWorldPose: false);
        orthoCamera.At(Vector3.Zero);
        foreach (OverlaysBatch batch in Enumerable.Reverse(orthoCamera.AllInChildren<OverlaysBatch>(includeInactive: true)))
        {
            if (batch.IsReleased)
            {
                batch.Owner.DestroyNow();
                continue;
            }
            batch.Layer = this;
            batches.Add(batch);
        }
    }
}
