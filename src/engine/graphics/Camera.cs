namespace Hairpin.Engine;

/// <summary>What a camera wipes its viewport with before it draws.</summary>
public enum CameraClear
{
    /// <summary>The sky, or the background colour where there is none.</summary>
    Sky,
    Color,
    Depth,
    Nothing,
}

/// <summary>Pictures of a camera's view, beside the visible one, that a screen effect can ask for.</summary>
public enum DepthPictures
{
    None,
    Depth,
    DepthAndNormals,
}

/// <summary>A view of the scene along its object's forward axis. Running cameras are drawn each frame by rising depth.</summary>
public sealed partial class Camera : Component
{
    public const string MainTag = "Main view";

    private static readonly List<Camera> RunningCameras = [];

    [Transient] private DrawList? visible;

    /// <summary>The first running camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => RunningCameras.Find(static camera => camera.Owner.Tag == MainTag);

    /// <summary>The camera that is being drawn right now.</summary>
    public static Camera? Current { get; private set; }

    /// <summary>In the order in which they were enabled.</summary>
    public static IReadOnlyList<Camera> Running => RunningCameras;

    public float Depth { get; set; }
    public CameraClear Clear { get; set; }
    public Color Background { get; set; } = Color.Hex(0x10141C);
    public LayerMask CullingMask { get; set; } = LayerMask.All;

    /// <summary>Shown in place of the scene's sky.</summary>
    public Sky? Sky { get; set; }

    /// <summary>Drawn into in place of the screen.</summary>
    public RenderTarget? Target { get; set; }

    /// <summary>Only a device with <see cref="DeviceAbilities.DepthTargets"/> makes them.</summary>
    public DepthPictures DepthPictures { get; set; }

    /// <summary>Takes the backs of triangles for their fronts, as a mirrored view needs.</summary>
    public bool InvertsCulling { get; set; }

    /// <summary>For the host: draws every running camera. Of two at one depth, the one enabled later is on top.</summary>
    public static void RenderAll()
    {
        using var ordered = ScratchList<Camera>.Rent();
        foreach (Camera camera in RunningCameras)
        {
            int place = ordered.Items.Count;
            while (place > 0 && ordered.Items[place - 1].Depth > camera.Depth)
                place--;
            ordered.Items.Insert(place, camera);
        }
        foreach (Camera camera in ordered.Items)
            camera.Render();
    }

    /// <summary>Draws its view now, even while it is disabled.</summary>
    public void Render()
    {
        if (PixelRect is not { Width: >= 1f, Height: >= 1f })
            return;

        Camera? outer = Current;
        Current = this;
        visible ??= new DrawList();
        try
        {
            visible.Collect(this);
            GraphicsDevice.Current?.Draw(this, visible);
        }
        finally
        {
            visible.Clear();
            Current = outer;
        }
    }

    protected override void OnEnable() => RunningCameras.Add(this);

    protected override void OnDisable() => RunningCameras.Remove(this);
}
