using Silk.NET.OpenGL;

namespace Hairpin.Desktop;

/// <summary>The switches that a shader is compiled with. Software OpenGL runs both sides of a branch, so shaders have none.</summary>
[Flags]
internal enum Features
{
    None = 0,
    Lit = 1 << 0,
    Textured = 1 << 1,
    Glossy = 1 << 2,
    Mirror = 1 << 3,
    Blended = 1 << 4,
    Shadowed = 1 << 5,
    Starry = 1 << 6,
}

/// <summary>Every shader's inputs, each named as in the shaders but for their prefix.</summary>
internal enum Uniform
{
    Model, NormalMatrix, ViewProjection, UvTransform, Color, Emission, Finish, Coverage, Wetness,
    ToSun, SunLight, AmbientAbove, AmbientBelow, Lamps, FogPlane, FogColor, ShadowMatrix, ShadowTexel,
    Zenith, Horizon, Ground, Glow, CloudColor, Clouds, Disc,
    Texture, ShadowMap, Reflection,
}

/// <summary>The texture units, by what is bound to them.</summary>
internal enum Sampler
{
    Main,
    ShadowMap,
    Reflection,
}

/// <summary>One compiled variant of a shader. Its setters need it to be in use, and skip inputs that it does not have.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly GL gl;
    private readonly int[] locations;

    public ShaderProgram(GL gl, string name, Features features, int lamps)
    {
        this.gl = gl;
        string header = $"#version 330 core\n#define LAMPS {lamps}\n{Defines(features)}";
        string shared = Source("common.glsl") + Source($"{name}.glsl");
        Handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, $"{header}#define BETWEEN out\n{shared}{Source($"{name}.vert")}");
        Attach(ShaderType.FragmentShader, $"{header}#define BETWEEN in\n{shared}{Source($"{name}.frag")}");
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new HostException($"the {name} shader ({features}) does not link: {gl.GetProgramInfoLog(Handle)}");

        locations = Array.ConvertAll(Enum.GetNames<Uniform>(), uniform => gl.GetUniformLocation(Handle, $"u{uniform}"));
        gl.UseProgram(Handle);
        gl.Uniform1(locations[(int)Uniform.Texture], (int)Sampler.Main);
        gl.Uniform1(locations[(int)Uniform.ShadowMap], (int)Sampler.ShadowMap);
        gl.Uniform1(locations[(int)Uniform.Reflection], (int)Sampler.Reflection);
    }

    public uint Handle { get; }

    /// <summary>The view whose shared inputs it holds, so that they are sent once for each.</summary>
    public long ViewNumber { get; set; }

    public void Set(Uniform uniform, float value)
    {
        if (locations[(int)uniform] is >= 0 and var location)
            gl.Uniform1(location, value);
    }

    public void Set(Uniform uniform, Vector2 value)
    {
        if (locations[(int)uniform] is >= 0 and var location)
            gl.Uniform2(location, value);
    }

    public void Set(Uniform uniform, Vector3 value)
    {
        if (locations[(int)uniform] is >= 0 and var location)
            gl.Uniform3(location, value);
    }

    public void Set(Uniform uniform, params ReadOnlySpan<Vector4> values)
    {
        if (locations[(int)uniform] is not (>= 0 and var location))
            return;
        fixed (Vector4* first = values)
            gl.Uniform4(location, (uint)values.Length, (float*)first);
    }

    /// <summary>Rows for row vectors lie in memory just as columns for column vectors do, so nothing is transposed.</summary>
    public void Set(Uniform uniform, Matrix4x4 value)
    {
        if (locations[(int)uniform] is >= 0 and var location)
            gl.UniformMatrix4(location, 1, false, (float*)&value);
    }

    private static string Defines(Features features) => string.Concat(Enum.GetValues<Features>()
        .Where(feature => (features & feature) != 0)
        .Select(feature => $"#define {feature.ToString().ToUpperInvariant()}\n"));

    private static string Source(string file)
    {
        using Stream? stream = typeof(ShaderProgram).Assembly.GetManifestResourceStream(file);
        return stream is null ? "" : new StreamReader(stream).ReadToEnd();
    }

    private void Attach(ShaderType stage, string source)
    {
        uint shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new HostException($"a shader does not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(Handle, shader);
        gl.DeleteShader(shader);
    }
}
