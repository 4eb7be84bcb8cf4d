/*
 * Draws a list of items in the order given, choosing a shader variant for each. VariantFor picks
 * the features and, as a side effect, fills the shared lampInputs, which Draw must upload before
 * it turns to the next item. Inputs common to a view are set once per program and view, while
 * those of the material and the place are set for each item, along with the OpenGL state they
 * need. Rehearse sends a triangle without area through the same path, so that shaders are ready
 * before they are needed.
 */
using Silk.NET.OpenGL;
using Texture = Hairpin.Engine.Texture;

namespace Hairpin.Desktop;

/// <summary>Draws meshes, each with the cheapest variant of the surface shader that its material and its lighting allow.</summary>
internal sealed class SurfacePass(Gpu gpu, ShadowPass shadows, Lamps lamps)
{
    /// <summary>
    /// All three corners lie at the origin, so it covers no pixel. It has normals because
    /// VariantFor looks for lamps only on meshes that have them.
    /// </summary>
    private static readonly Mesh Speck = new() { Positions = new Vector3[3], Normals = new Vector3[3], Triangles = [0, 1, 2] };

    private readonly GL gl = gpu.Gl;
    /// <summary>
    /// Reused for each item to avoid allocating; only the first lampCount * VectorsEach entries
    /// belong to the current one.
    /// </summary>
    private readonly Vector4[] lampInputs = new Vector4[Lamps.Most * Lamps.VectorsEach];

    public void Draw(in View view, ReadOnlySpan<DrawItem> items)
    {
        foreach (ref readonly DrawItem item in items)
        {
            Material material = item.Material;
            Texture? texture = TextureOf(item);
            (Features features, int lampCount) = VariantFor(view, item, texture);
            ShaderProgram program = gpu.Use("surface", features, lampCount);
            // A program keeps its inputs between draws, so those of the view need setting only
            // when the program last served another view.
            if (program.ViewNumber != view.Number)
                ApplyView(program, view);
            if (texture is not null)
                gpu.Bind(texture);
            if ((features & Features.Mirror) != 0 && MirrorImageOf(view, material) is { } image)
                gpu.Bind(image, Sampler.Reflection);
            program.Set(Uniform.Lamps, lampInputs.AsSpan(0, lampCount * Lamps.VectorsEach));

            ApplyMaterial(program, view, material, item.Renderer.Tint);
            ApplyPlace(program, view, item);
            gpu.Draw(item.Mesh, item.SubMesh);
        }
    }

    /// <summary>
    /// Draws nothing in each material of the scene, or the first smoke and the first sparks would wait for their shaders.
    /// </summary>
    public void Rehearse(in View view)
    {
        // Add returns false for a material already seen, so each is drawn once, in the variant
        // that the first renderer found with it needs at this moment.
        HashSet<Material> done = [];
        Draw(view,
        [
            .. from renderer in Stage.All<Renderer>(includeInactive: true)
               from material in renderer.SharedMaterials
               where done.Add(material)
               select new DrawItem(renderer, Speck, SubMesh: 0, material, Distance: 0f, Sequence: 0),
        ]);
    }

    /// <summary>
    /// The renderer's override wins, then an overlay's own image, then the main texture. Null leads
    /// to the untextured variant.
    /// </summary>
    private static Texture? TextureOf(in DrawItem item) => item.Renderer.TextureOverride
        ?? (item.Material.Shading == Shading.Overlay ? item.Material.GetTexture(Material.ImageName) : null)
        ?? item.Material.MainTexture;

    /// <summary>A mirror image fits only the screen that it was drawn for.</summary>
    private static Texture? MirrorImageOf(in View view, Material material) =>
        material.Shading == Shading.Mirror && view.Camera.Target is null ? material.GetTexture(Material.ReflectionTextureName) : null;

    /// <summary>
    /// Unlit materials leave early, without lamps or shadows. The lamp count is valid only together
    /// with what Reaching has just written to lampInputs.
    /// </summary>
    private (Features, int Lamps) VariantFor(in View view, in DrawItem item, Texture? texture)
    {
        (Material material, Shading shading) = (item.Material, item.Material.Shading);
        Features features = (texture is null ? 0 : Features.Textured) | (shading.IsSeeThrough ? Features.Blended : 0);
        if (!shading.IsLit)
            return (features, 0);

        Bounds bounds = item.Renderer.Bounds;
        features |= Features.Lit;
        // Mirror comes only on top of Glossy: a mirror material with neither specular nor
        // reflectivity gets no image.
        if (material.Specular > 0f || material.Reflectivity > 0f)
            features |= Features.Glossy | (MirrorImageOf(view, material) is null ? 0 : Features.Mirror);
        if (item.Renderer.ReceivesShadows && shadows.Covers(bounds))
            features |= Features.Shadowed;
        return (features, item.Mesh.Normals.Length > 0 ? lamps.Reaching(bounds, lampInputs) : 0);
    }

    private void ApplyView(ShaderProgram program, in View view)
    {
        // What is set below must not depend on the item, since later items with this program skip
        // it.
        program.ViewNumber = view.Number;
        program.Set(Uniform.ViewProjection, view.EyeToClip);
        program.Set(Uniform.SunLight, view.Weather.SunLight);
        program.Set(Uniform.AmbientAbove, view.Weather.AmbientAbove);
        program.Set(Uniform.AmbientBelow, view.Weather.AmbientBelow);
        program.Set(Uniform.Wetness, Maths.Clamp01(Atmosphere.Wetness));
        view.Weather.Apply(program);
        shadows.Apply(program);
    }

    private void ApplyMaterial(ShaderProgram program, in View view, Material material, Color tint)
    {
        const float broadestExponent = 3f, tightestExponent = 400f;
        bool isOverlay = material.Shading == Shading.Overlay;
        Color color = material.Color * tint;
        // Gloss moves the exponent by equal ratios: 0 gives 3, 0.5 about 35 and 1 gives 400.
        float exponent = broadestExponent * MathF.Pow(tightestExponent / broadestExponent, material.Gloss);
        program.Set(Uniform.Color, (color with { A = Maths.Clamp01(color.A) }).ToVector4());
        program.Set(Uniform.Emission, Weather.Linear(material.Emission));
        program.Set(Uniform.Finish, new Vector3(material.Specular * (0.3f + 1.7f * material.Gloss), exponent, material.Reflectivity));
        program.Set(Uniform.UvTransform, new Vector4(material.Tiling, material.Offset.X, material.Offset.Y));
        // A plane of zeros gives 0 when dotted with any position, which means no fog.
        program.Set(Uniform.FogPlane, material.Fogged && !isOverlay ? view.FogPlane : default);
        program.Set(Uniform.Coverage, material.Shading.Blending == Blending.Additive ? 0f : 1f);

        // OpenGL keeps these settings from one draw to the next, so each item states all of them,
        // including those it turns off. See-through surfaces write no depth, or they would hide
        // what is drawn behind them later.
        gpu.Switch(EnableCap.Blend, material.Shading.IsSeeThrough);
        gpu.Switch(EnableCap.DepthTest, !isOverlay);
        gpu.Switch(EnableCap.CullFace, !material.TwoSided && !isOverlay);
        gpu.Switch(EnableCap.PolygonOffsetFill, material.DecalLevel != 0);
        // Negative offsets lower the depth, so a higher level wins over the surface it lies on:
        // level 2 gives -2 and -4.
        gl.PolygonOffset(-material.DecalLevel, -2f * material.DecalLevel);
        gl.DepthMask(!material.Shading.IsSeeThrough);
    }

    private void ApplyPlace(ShaderProgram program, in View view, in DrawItem item)
    {
        // EyeToClip has no translation, so positions must already be relative to the eye.
        Matrix4x4 model = view.RelativeToEye(item.Renderer.MeshToWorld);
        if (item.Material.Shading == Shading.Overlay)
            model = item.Material.VertexTransform * model;
        program.Set(Uniform.Model, model);
        // The inverse transpose keeps normals upright on stretched meshes: doubling x halves the x
        // of a normal.
        if (item.Material.Shading.IsLit && Matrix4x4.Invert(model, out Matrix4x4 inverse))
            program.Set(Uniform.NormalMatrix, Matrix4x4.Transpose(inverse));

        // A negative determinant reverses the winding of triangles, and so does a camera that
        // inverts culling; both together cancel out.
        bool isMirrored = model.GetDeterminant() < 0f != view.Camera.InvertsCulling;
        gl.FrontFace(isMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
    }
}
