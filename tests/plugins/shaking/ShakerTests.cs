/*
 * Checks how a shake ends, by itself or through Stop, by watching the local position that the
 * shaker moves.
 */
using Hairpin.Plugins;

namespace Hairpin.Tests.Shaking;

public sealed class ShakerTests : EngineTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_sustained_shake_lasts_and_stopping_it_every_frame_still_ends_it_on_time(bool sustained)
    {
        Shaker shaker = LoadScene(() => new SceneObject("Shaker").Add<Shaker>());
        ShakeInstance shake = shaker.Shake(new ShakeParameters(1f, 20f, 0.1f, 0.1f, Vector3.One, Vector3.One, sustained));
        RunSeconds(1f);
        Assert.Equal(sustained, shaker.Transform.LocalPosition != default);

        // A fade of 0.5 s takes 30 frames of 1/60 s, and one is spare. If each Stop began the fade
        // anew, it would not end here.
        for (int frame = 0; frame < 31; frame++)
        {
            shake.Stop(0.5f);
            RunFrames();
        }
        Assert.Equal((false, Vector3.Zero), (shaker.IsShaking, shaker.Transform.LocalPosition));
    }
}
