using Silk.NET.OpenGL;
using Texture = Hairpin.Engine.Texture;

namespace Hairpin.Desktop;

/// <summary>The OpenGL context with everything that has been put on it: shaders, meshes and textures, each made on first use.</summary>
internal sealed class Gpu
{
    private const GLEnum DedicatedKilobytes = (GLEnum)0x9047;

    private const float BestAnisotropy = 8f;
    private const int TrianglesBetweenFlushes = 12_000;

    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software", "basic render"];

    private readonly Dictionary<(string Name, Features Features, int Lamps), ShaderProgram> programs = [];
    private readonly GpuCache<Mesh, GpuMesh> meshes;
    private readonly GpuCache<Texture, GpuTexture> textures;
    private ShaderProgram? programInUse;
    private int trianglesHeldBack;

    public Gpu(GL gl)
    {
        Gl = gl;
        Name = gl.GetStringS(StringName.Renderer);
        MemoryMegabytes = gl.IsExtensionPresent("GL_NVX_gpu_memory_info") ? gl.GetInteger(DedicatedKilobytes) / 1024 : 0;
        IsSoftware = SoftwareNames.Any(name => Name.Contains(name, StringComparison.OrdinalIgnoreCase));

        // In software, anisotropic filtering alone triples the cost of a frame, and blending mip-maps adds a tenth.
        float anisotropy = !IsSoftware && gl.IsExtensionPresent("EXT_texture_filter_anisotropic")
            ? MathF.Min(gl.GetFloat(GLEnum.MaxTextureMaxAnisotropy), BestAnisotropy)
            : 1f;
        meshes = new(_ => new GpuMesh(gl));
        textures = new(_ => new GpuTexture(gl, anisotropy, blendsMipMaps: !IsSoftware));
    }

    public GL Gl { get; }
    public string Name { get; }
    public int MemoryMegabytes { get; }
    public bool IsSoftware { get; }

    public ShaderProgram Use(string shader, Features features = Features.None, int lamps = 0)
    {
        if (!programs.TryGetValue((shader, features, lamps), out ShaderProgram? program))
            programs[(shader, features, lamps)] = program = new ShaderProgram(Gl, shader, features, lamps);
        if (program != programInUse)
            Gl.UseProgram(program.Handle);
        return programInUse = program;
    }

    public void Bind(Texture texture, Sampler sampler = Sampler.Main)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + (int)sampler);
        textures[texture].Bind(texture);
    }

    /// <summary>The frame buffer that draws into a target.</summary>
    public uint FrameBufferOf(RenderTarget target)
    {
        Bind(target);
        return textures[target].FrameBufferFor(target);
    }

    public void Draw(Mesh mesh, int subMesh)
    {
        meshes[mesh].Draw(mesh, subMesh);

        // Software OpenGL works out vertices on this thread, while its other threads wait for a flush to start on the pixels.
        if (IsSoftware && (trianglesHeldBack += mesh.GetTriangles(subMesh).Length / 3) > TrianglesBetweenFlushes)
        {
            Gl.Flush();
            trianglesHeldBack = 0;
        }
    }

    public void Switch(EnableCap capability, bool on)
    {
        if (on)
            Gl.Enable(capability);
        else
            Gl.Disable(capability);
    }

    /// <summary>Keeps drawing and clearing inside a rectangle of pixels.</summary>
    public void Clip(Rect? pixels)
    {
        Switch(EnableCap.ScissorTest, pixels is not null);
        if (pixels is not { } area)
            return;

        Vector2 min = Vector2.Round(area.Min), size = Vector2.Max(Vector2.Round(area.Max) - min, Vector2.Zero);
        Gl.Scissor((int)min.X, (int)min.Y, (uint)size.X, (uint)size.Y);
    }

    /// <summary>Frees the copies of meshes and textures that no longer exist, or of all of them.</summary>
    public void Release(bool everything)
    {
        meshes.Release(everything);
        textures.Release(everything);
    }
}
