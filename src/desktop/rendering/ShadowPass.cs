/*
 * Draws the depths of shadow casters, as seen from the sun, into a square map for a camera that
 * draws to the screen. Draw measures how far the visible receivers reach, then allocates the map,
 * aims it and draws the casters that touch it. The matrix eyeToClip takes positions relative to
 * the eye, and both the casters and Apply use it. The frustum in covered stands for a finished
 * map, so Covers answers false while it is null.
 */
using Silk.NET.OpenGL;

namespace Hairpin.Desktop;

/// <summary>Draws the sun's shadow map for the ground ahead of a camera. It moves in whole texels, so edges do not crawl.</summary>
internal sealed unsafe class ShadowPass(Gpu gpu)
{
    private const float SmallestRadius = 8f;

    /// <summary>Metres towards the sun within which things still cast into the map.</summary>
    private const float CasterReach = 150f;

    /// <summary>How far ahead of the eye the map is centred, as a part of its radius.</summary>
    private const float Lead = 0.7f;

    private readonly GL gl = gpu.Gl;
    private readonly uint frameBuffer = gpu.Gl.GenFramebuffer();
    private readonly uint depths = gpu.Gl.GenTexture();
    private uint size;
    private float radius;
    private Matrix4x4 eyeToClip;
    private Frustum? covered;

    private static float LargestRadius => Quality.Level == Quality.High ? 70f : 48f;

    /// <summary>Whether the map that was last drawn has anything to say about a box.</summary>
    public bool Covers(in Bounds box) => covered?.Touches(box) == true;

    public void Draw(in View view, DrawList visible)
    {
        // Cleared first, so that after an early return Covers does not go by the map of an earlier
        // view.
        covered = null;
        if (!Quality.HasShadows || !view.Weather.SunCastsShadows || view.Camera.Target is not null)
            return;
        // Zero means that no visible solid item is lit and receives shadows, so a map would go
        // unused.
        if (FarthestReceiver(view.Eye, visible) is not (> 0f and var farthest))
            return;

        // Must come before Aim, which divides by the size to get the width of a texel.
        Allocate(Quality.Level == Quality.High && !gpu.IsSoftware ? 4096u : 2048u);
        Aim(view, farthest);
        Begin();
        // The bounds are in world space, so the eye is taken away before the matrix applies.
        var frustum = new Frustum(Matrix4x4.CreateTranslation(-view.Eye) * eyeToClip);
        // Goes through the running renderers rather than the visible list, since things out of
        // view can still throw shadows into it.
        foreach (Renderer renderer in Renderer.Running)
        {
            if (renderer.CastsShadows && view.Camera.CullingMask.Contains(renderer.Owner.Layer) && renderer.CurrentMesh is { } mesh
                && renderer.Bounds is var bounds && frustum.Touches(bounds) && DrawList.IsInRange(renderer, bounds, view.Eye))
                DrawCaster(view, renderer, mesh);
        }
        covered = frustum;
    }

    public void Apply(ShaderProgram program)
    {
        // Takes clip coordinates from -1 to 1 into the 0 to 1 of a texture lookup: -1 becomes -0.5
        // + 0.5 = 0.
        program.Set(Uniform.ShadowMatrix, eyeToClip * Matrix4x4.CreateScale(0.5f) with { Translation = new Vector3(0.5f) });
        // Holds a texel's width in metres and as a part of the map: a radius of 48 at 2048 texels
        // gives 0.047 and 1/2048. The size is still 0 before the first map, hence the Max.
        program.Set(Uniform.ShadowTexel, new Vector2(2f * radius, 1f) / Math.Max(size, 1));
    }

    private static float FarthestReceiver(Vector3 eye, DrawList visible)
    {
        float farthest = 0f;
        foreach (ref readonly DrawItem item in visible.Solid)
        {
            // Adding the extents to the offset without its signs gives the box's farthest corner
            // from the eye.
            if (item.Material.Shading.IsLit && item.Renderer.ReceivesShadows && item.Renderer.Bounds is var bounds)
                farthest = MathF.Max(farthest, (Vector3.Abs(bounds.Center - eye) + bounds.Extents).Length());
        }
        return farthest;
    }

    private void Aim(in View view, float farthestReceiver)
    {
        // A small scene gets a finer map; in steps, since every change of scale shifts the edges.
        radius = LargestRadius;
        // Halves the radius while the half is still enough. With 48 and a receiver 20 m away, 14
        // is needed: 24 is enough and 12 is not, so it ends at 24.
        while (radius / 2f >= MathF.Max(farthestReceiver * Lead, SmallestRadius))
            radius /= 2f;

        Quaternion toSunSpace = Rotations.Look(-view.Weather.ToSun).Inverted();
        float texel = 2f * radius / size;
        // Rounded in sun space, whose axes run along the map's: with texels of 0.05 m, 1.23
        // becomes 1.25.
        Vector3 center = Vector3.Round(toSunSpace * (view.Eye + view.Forward * (radius * Lead)) / texel) * texel;
        // The depth range is lopsided. With a radius of 48 the half depth is 123 and the shift
        // below is 75, so the map reaches 48 m past its centre and 198 m towards the sun.
        float halfDepth = radius + CasterReach / 2f;
        // Applies from left to right: turn, move, scale. The eye's place in sun space is added
        // back because the input is relative to the eye.
        eyeToClip = Matrix4x4.CreateFromQuaternion(toSunSpace)
            * Matrix4x4.CreateTranslation(toSunSpace * view.Eye - center + Vector3.UnitZ * (CasterReach / 2f))
            * Matrix4x4.CreateScale(1f / radius, 1f / radius, 1f / halfDepth);
    }

    private void Begin()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, frameBuffer);
        gl.Viewport(0, 0, size, size);
        // A clip or a closed depth mask would hold back the clear below, so both are reset before
        // it.
        gpu.Clip(null);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Enable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.PolygonOffsetFill);
        // Pushes the stored depths away from the sun, more on steep faces, so that lit surfaces do
        // not shadow themselves.
        gl.PolygonOffset(1.5f, 4f);
    }

    private void DrawCaster(in View view, Renderer renderer, Mesh mesh)
    {
        Matrix4x4 toWorld = renderer.MeshToWorld;
        Material[] materials = renderer.SharedMaterials;
        // A material without a sub-mesh, or a sub-mesh without a material, is passed over.
        for (int i = 0; i < Math.Min(materials.Length, mesh.SubMeshCount); i++)
        {
            Material material = materials[i];
            if (material.Shading.IsSeeThrough || material.DecalLevel > 0)
                continue;

            ShaderProgram program = gpu.Use("caster");
            // Here the model matrix goes all the way to the map's clip space, so no view matrix is
            // set.
            program.Set(Uniform.Model, view.RelativeToEye(toWorld) * eyeToClip);
            gpu.Switch(EnableCap.CullFace, !material.TwoSided);
            // A mirrored mesh has a negative determinant and its winding reversed; without the
            // swap, culling would drop the wrong side.
            gl.FrontFace(toWorld.GetDeterminant() < 0f ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
            gpu.Draw(mesh, i);
        }
    }

    private void Allocate(uint texels)
    {
        if (size == texels)
            return;

        size = texels;
        const TextureTarget flat = TextureTarget.Texture2D;
        // This is the unit that ShaderProgram points its ShadowMap sampler at.
        gl.ActiveTexture(TextureUnit.Texture0 + (int)Sampler.ShadowMap);
        gl.BindTexture(flat, depths);
        gl.TexImage2D(flat, 0, InternalFormat.DepthComponent16, size, size, 0, PixelFormat.DepthComponent, PixelType.UnsignedShort, null);
        gl.TexParameter(flat, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(flat, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(flat, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(flat, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        // A lookup returns the outcome of a depth comparison, and linear filtering blends
        // neighbouring outcomes into softer edges.
        gl.TexParameter(flat, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, frameBuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, flat, depths, 0);
        // The frame buffer has no colour attachment, and OpenGL 3.3 calls it incomplete if it
        // still names one to draw to or read from.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }
}
