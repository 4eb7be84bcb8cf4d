/*
 * Draws the scene a second time, mirrored in the surface's plane, just before a camera draws the
 * surface, and gives the result to the surface's materials. OnEnable hooks RenderFor to the
 * renderer's event, and each event runs it once: MirrorOf finds the helper camera, FreshTexture
 * the image, CopyLens and RenderMirrored set the camera up and draw, and Show hands the image
 * over. Viewing cameras have a helper each but share one image, which holds only the latest view.
 * OnDisable undoes it all.
 */
using System.Runtime.CompilerServices;

namespace Quarl;

/// <summary>Gives a flat surface, facing its object's up axis, a live mirror image of the scene for each camera that sees it.</summary>
/// <remarks>The image shows on materials with <see cref="Shading.Mirror"/>, as strongly as their reflectivity says.</remarks>
public sealed class Reflection : Component
{
    private const int SmallestTextureSize = 256;
    private const int NeverReflectedLayer = 4;

    /// <summary>
    /// Static, so one flag covers all mirrors: drawing a mirror image can bring another reflecting
    /// surface into view, and its event must not start a further nested drawing.
    /// </summary>
    private static bool s_InsideRendering;

    public ReflectionQuality reflectionQuality;
    public bool m_DisablePixelLights = true;
    /// <summary>
    /// Overwritten from reflectionQuality at each drawing, so a value set by hand does not last.
    /// </summary>
    public int m_TextureSize = SmallestTextureSize;

    /// <summary>How far beyond the surface the mirrored scene is cut off.</summary>
    public float m_ClipPlaneOffset = 0.02f;

    public LayerMask m_ReflectLayers = LayerMask.All;

    [Transient] private readonly Dictionary<Camera, Camera> m_ReflectionCameras = [];
    [Transient] private RenderTarget? m_ReflectionTexture;
    [Transient] private int m_OldReflectionTextureSize;
    [Transient] private Renderer? surface;

    /// <summary>Each step doubles the side of the image.</summary>
    public enum ReflectionQuality
    {
        Low,
        Medium,
        High,
    }

    private int Id => RuntimeHelpers.GetHashCode(this);

    protected override void OnEnable()
    {
        surface = Get<Renderer>();
        surface?.AboutToBeDrawn += RenderFor;
    }

    protected override void OnDisable()
    {
        surface?.AboutToBeDrawn -= RenderFor;
        // The materials must let go of the image here, or they would go on showing the last one.
        Show(m_ReflectionTexture = null);
        foreach (Camera mirror in m_ReflectionCameras.Values)
            mirror.IfExists()?.Owner.Destroy();
        m_ReflectionCameras.Clear();
    }

    private static void CopyLens(Camera from, Camera to)
    {
        (to.Clear, to.Background, to.Sky) = (from.Clear, from.Background, from.Clear == CameraClear.Sky ? from.Sky : null);
        (to.Near, to.Far, to.FieldOfView, to.Aspect) = (from.Near, from.Far, from.FieldOfView, from.Aspect);
        (to.Orthographic, to.OrthographicSize) = (from.Orthographic, from.OrthographicSize);
    }

    private void RenderFor(Camera source)
    {
        if (s_InsideRendering || surface?.SharedMaterial is null)
            return;

        // The pixel light count is a global setting, so it is saved here and put back in the
        // finally block even when drawing fails.
        int pixelLights = Quality.PixelLightCount;
        s_InsideRendering = true;
        try
        {
            if (m_DisablePixelLights)
                Quality.PixelLightCount = 0;
            Camera mirror = MirrorOf(source);
            mirror.Target = FreshTexture();
            CopyLens(source, mirror);
            RenderMirrored(source, mirror);
            Show(mirror.Target);
        }
        finally
        {
            (Quality.PixelLightCount, s_InsideRendering) = (pixelLights, false);
        }
    }

    private RenderTarget FreshTexture()
    {
        // Low gives 256, Medium 512 and High 1024; a change of quality therefore takes effect at
        // the next drawing, with a new target.
        m_TextureSize = SmallestTextureSize << (int)reflectionQuality;
        if (m_ReflectionTexture is null || m_OldReflectionTextureSize != m_TextureSize)
            m_ReflectionTexture = new RenderTarget(m_TextureSize, m_TextureSize, $"__MirrorReflection{Id}");
        m_OldReflectionTextureSize = m_TextureSize;
        return m_ReflectionTexture;
    }

    private Camera MirrorOf(Camera source)
    {
        // A helper that has been destroyed counts as missing and is replaced under the same key.
        if (m_ReflectionCameras.GetValueOrDefault(source).IfExists() is { } known)
            return known;

        var holder = new SceneObject($"Mirror Refl Camera id{Id} for {RuntimeHelpers.GetHashCode(source)}");
        holder.Transform.SetPose(Transform.Position, Transform.Rotation);
        // The helper is disabled so that it draws only when Render is called, and it inverts
        // culling because a reflection swaps the winding of triangles.
        return m_ReflectionCameras[source] = holder.Add(new Camera { Enabled = false, InvertsCulling = true });
    }

    private void RenderMirrored(Camera source, Camera mirror)
    {
        Vector3 normal = Transform.Up;
        // The offset lifts the plane along the normal: a level surface at height 2 with an offset
        // of 0.02 mirrors about 2.02, so a point at height 3 lands at 1.04.
        var plane = new Plane(normal, -Vector3.Dot(normal, Transform.Position) - m_ClipPlaneOffset);
        Matrix4x4 reflection = Matrix4x4.CreateReflection(plane);
        // Row-vector order: a point is mirrored first and then taken into the source camera's
        // view.
        mirror.WorldToCamera = reflection * source.WorldToCamera;
        // The near plane is tilted onto the mirror plane, given in the helper's own space, so that
        // what lies behind the surface stays out of the image.
        mirror.Projection = source.ObliqueProjection(Plane.Transform(plane, mirror.WorldToCamera));
        mirror.CullingMask = m_ReflectLayers & ~LayerMask.Of(NeverReflectedLayer);

        mirror.Transform.Position = Vector3.Transform(source.Transform.Position, reflection);
        mirror.Transform.EulerAngles = source.Transform.EulerAngles with { X = 0f };
        mirror.Render();
        mirror.Transform.Position = source.Transform.Position;
    }

    private void Show(Texture? image)
    {
        foreach (Material material in surface?.SharedMaterials ?? [])
        {
            if (material.HasProperty(Material.ReflectionTextureName))
                material.SetTexture(Material.ReflectionTextureName, image);
        }
    }
}
