/*
 * Checks how Image composes textures from a list of BlitOps, and how LightProbeUtils stores lights
 * in probes and reads them back. The blit tests use textures of a few pixels, so the expected
 * bytes can be worked out by hand. The light test adds lights to a pair of probes and then looks
 * for each in the slot of its own probe and colour channel.
 */
using Velm.Core;
using Image = Velm.Core.Image;

namespace Hairpin.Tests.Framework;

public sealed class PictureTests
{
    /// <summary>
    /// The source's alpha of 102 is 0.4 of 255, so Blend gives 100 + 0.4 * (255 - 100) = 162 for
    /// red. Multiply gives 100 * 51 / 255 = 20 for green, and Add stops at 255. Blend, Multiply and
    /// Add keep the target's alpha, and CopyAlpha changes nothing else.
    /// </summary>
    [Theory]
    [InlineData(BlitOpType.Copy, 255, 51, 0, 102)]
    [InlineData(BlitOpType.Blend, 162, 80, 60, 200)]
    [InlineData(BlitOpType.Multiply, 100, 20, 0, 200)]
    [InlineData(BlitOpType.Add, 255, 151, 100, 200)]
    [InlineData(BlitOpType.CopyAlpha, 100, 100, 100, 102)]
    internal void Each_type_of_blit_combines_its_own_channels(BlitOpType type, byte r, byte g, byte b, byte a)
    {
        // The target rectangle runs from x = -3 to 1, so only the first pixel is covered and the
        // second must keep the background.
        var op = new BlitOp(type, new Texture(1, 1, [255, 51, 0, 102]), new Rect(0f, 0f, 1f, 1f), new Rect(-3f, 0f, 4f, 1f));
        Texture result = Image.CreateTexture(2, 1, Color.FromBytes(100, 100, 100, 200), [op], ReadBackFormat.Rgba);
        Assert.Equal([r, g, b, a, 100, 100, 100, 200], result.Pixels);
    }

    [Fact]
    public void Rectangles_are_counted_from_the_top()
    {
        Texture flag = Texture.Generate(1, 4, uv => uv.Y > 0.75f ? Color.Red : Color.Blue);
        flag.Filter = TextureFilter.Point;
        // Copies the top two rows, red over blue, onto the bottom two. GetPixel counts from the
        // bottom, so the expected list reads upwards.
        using var image = new Image(flag, new BlitOp(BlitOpType.Copy, flag, new Rect(0f, 0f, 1f, 2f), new Rect(0f, 2f, 1f, 2f)));
        ComposedTexture result = image.Finalize(ReadBackFormat.Rgb, compressed: false);

        Assert.Equal([Color.Blue, Color.Red, Color.Blue, Color.Red], Enumerable.Range(0, 4).Select(y => result.GetPixel(0, y)));
        Assert.True(result.IsReadable);
    }

    [Fact]
    public void A_point_light_is_found_again_in_its_own_probe_and_channel()
    {
        var probes = LightProbeUtils.AllocateProbes(2);
        probes.Second[1] = Vector3.One;
        LightProbeUtils.AddPointLight(Color.Green, Vector3.One + new Vector3(2f, -3f, 6f), 7f, 26f, probes, 1);
        LightProbeUtils.AddAmbientLight(Color.Blue, probes, 0);
        LightProbeUtils.AddAmbientLight(Color.White, probes, 2);
        LightProbeUtils.ExtractedDirLights lights = LightProbeUtils.ExtractDirectionalLights(probes);

        // Results are laid out as probe * 3 + channel, so green in probe 1 is entry 4. The
        // direction is measured from the position stored in Second[1]. The light added to probe 2,
        // which does not exist, leaves no trace.
        Near.Equal(new Vector3(2f, -3f, 6f) / 7f, lights.Directions[4]);
        Assert.Equal([0f, 0f, 0f, 0f, 2.43f, 0f], lights.Intensities.Select(value => MathF.Round(value, 3)));
        Assert.Equal([0f, 0f, 3.142f, 0f, -0.318f, 0f], lights.Ambients.Select(value => MathF.Round(value, 3)));
    }
}
