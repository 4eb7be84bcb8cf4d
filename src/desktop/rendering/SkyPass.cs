/*
 * Draws the sky as a single triangle without vertex data, with depth testing on and depth writes
 * off. Construction needs a current OpenGL context and starts painting a tiling cloud texture on
 * another thread; Draw waits for that task if it is not yet done. Draw turns the weather into
 * shader inputs, so that growing haze closes the clouds, dims the sun and stars and raises the
 * fog. PaintClouds sums octaves of AddNoise into a thickness map, then derives the shading from
 * it.
 */
using Silk.NET.OpenGL;
using Texture = Hairpin.Engine.Texture;

namespace Hairpin.Desktop;

/// <summary>Paints the sky wherever nothing solid has been drawn.</summary>
internal sealed class SkyPass(Gpu gpu)
{
    private const int CloudTexels = 512;
    private const int CloudOctaves = 6;
    private const int CoarsestCells = 6;

    /// <summary>The sine of the angle up to which the fog reaches on a clear day.</summary>
    private const float FogHeight = 0.14f;

    /// <summary>Well past the zenith, or hills that the fog has swallowed would stand out against the clouds.</summary>
    private const float ThickestFogHeight = 1.8f;

    private static readonly Vector2 DriftPerSecond = new(0.0011f, 0.0004f);

    private readonly GL gl = gpu.Gl;
    private readonly uint noVertices = gpu.Gl.GenVertexArray();
    private readonly Task<Texture> clouds = Task.Run(PaintClouds);

    public void Draw(in View view)
    {
        (Weather weather, Sky sky) = (view.Weather, view.Weather.Sky);
        // Haze of 0.4 leaves a clearness of 0.4. From two thirds upwards it is 0, which makes the
        // cover complete and puts out the disc and the stars.
        float clearness = MathF.Max(1f - 1.5f * weather.Haze, 0f);
        float cover = float.Lerp(1f, sky.CloudCover, clearness);
        // The floor keeps 1 / (radius * radius) finite for a disc without size, whose brightness
        // is 0 anyway. A disc of 0.5 degrees has a radius of about 0.00436.
        float radius = MathF.Max(sky.DiscSize / 2f * Maths.DegreesToRadians, 1e-4f);
        float discBrightness = weather.HasSun && sky.DiscSize > 0f ? clearness : 0f;
        float fogHeight = float.Lerp(FogHeight, ThickestFogHeight, weather.Haze * weather.Haze);

        ShaderProgram program = gpu.Use("sky", sky.Stars > 0f ? Features.Starry : Features.None);
        weather.Apply(program);
        // SurfacePass passes a matrix to clip space in this input; here it leads the other way,
        // from the screen to a direction in the world.
        program.Set(Uniform.ViewProjection, ScreenToDirection(view.Camera));
        program.Set(Uniform.Glow, Weather.Rgb(sky.Glow));
        program.Set(Uniform.CloudColor, weather.Greyed(sky.CloudColor, 0.92f));
        program.Set(Uniform.Clouds, new Vector4(DriftPerSecond * Clock.SceneTime, float.Lerp(0.74f, 0.2f, cover), fogHeight));
        program.Set(Uniform.Disc, new Vector3(1f / (radius * radius), discBrightness, sky.Stars * clearness));
        gpu.Bind(clouds.Result);

        gl.Enable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.DepthMask(false);
        // A core profile refuses to draw without a bound vertex array, even one that supplies
        // nothing.
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    private static Matrix4x4 ScreenToDirection(Camera camera)
    {
        // At a field of view of 90 degrees this is 1, so the top edge lies 45 degrees above the
        // centre.
        float half = MathF.Tan(camera.FieldOfView / 2f * Maths.DegreesToRadians);
        return Matrix4x4.CreateScale(half * camera.Aspect, half, 1f) * camera.CameraToWorld;
    }

    private static Texture PaintClouds()
    {
        var thickness = new float[CloudTexels, CloudTexels];
        var random = new Random(7);
        // Cells double from 6 to 192 while the weights fall from 0.5 to about 0.02, so thickness
        // stays below about 1.02.
        for (int octave = 0; octave < CloudOctaves; octave++)
            AddNoise(thickness, CoarsestCells << octave, 0.5f * MathF.Pow(0.52f, octave), random);

        var texture = new Texture(CloudTexels, CloudTexels) { IsPremultiplied = true, HasMipMaps = false };
        for (int y = 0; y < CloudTexels; y++)
        {
            for (int x = 0; x < CloudTexels; x++)
            {
                // Thick cloud is dark underneath, and darker where more of it stands on the lit side.
                float here = thickness[x, y], beside = thickness[(x + 4) % CloudTexels, (y + 3) % CloudTexels];
                // Red holds thickness and green brightness: 0.68 here and 0.66 beside give 0.85 +
                // 0.07 - 0.22 = 0.70.
                texture.SetPixel(x, y, new Color(here, 0.85f + 3.5f * (here - beside) - 2.2f * MathF.Max(here - 0.58f, 0f), 0f));
            }
        }
        return texture;
    }

    /// <summary>Adds value noise that tiles.</summary>
    private static void AddNoise(float[,] field, int cells, float weight, Random random)
    {
        float[] knots = [.. Enumerable.Range(0, cells * cells).Select(_ => random.NextSingle())];
        (int From, int To, float Blend)[] spans = [.. Enumerable.Range(0, CloudTexels)
            .Select(texel => (float)texel * cells / CloudTexels)
            .Select(at => ((int)at, ((int)at + 1) % cells, Maths.SmoothStep(0f, 1f, at - (int)at)))];
        // The field is square, so both axes share the spans. With 6 cells, texel 500 lies at 5.86,
        // between knots 5 and 0; that wrap makes opposite edges meet.
        for (int x = 0; x < CloudTexels; x++)
        {
            (int left, int right, float across) = spans[x];
            for (int y = 0; y < CloudTexels; y++)
            {
                (int low, int high, float up) = spans[y];
                field[x, y] += weight * float.Lerp(
                    float.Lerp(knots[low * cells + left], knots[low * cells + right], across),
                    float.Lerp(knots[high * cells + left], knots[high * cells + right], across),
                    up);
            }
        }
    }
}
