/*
 * Builds the highway's particle emitters and either returns them or hangs them on the object it is
 * given. Boost flames and magnet field belong to a vehicle and do not start by themselves, so
 * whoever holds them has to play them. Explosion and Sparkle are templates made with Burst, which
 * throws out a single puff at driving speed. The slipstream looks after itself once added: its
 * component sets the rate from the player's speed in each frame.
 */
using EndlessMode;

namespace Hairpin.Content;

/// <summary>
/// The highway's particles. At these speeds whatever stays behind in the world is never seen, so all of them travel along.
/// </summary>
internal static class HighwayEffects
{
    public static Particles BoostFlames(VehicleModel model)
    {
        // Sits at the vehicle's front and is turned round, so the streaks run back over it. The
        // box is 0.4 wider than the collider, to show on both sides.
        Particles aura = new SceneObject("Boost", model.Frame).At(new Vector3(0f, 0.6f, 2.2f), Vector3.Up * 180f).Add(new Particles
        {
            SharedMaterial = Materials.Flare,
            PlaysOnEnable = false,
            FollowsObject = true,
            Rate = 130f,
            Box = new Vector3(model.Shape.Collider.Size.X + 0.4f, 1f, 0.5f),
            Spread = 12f,
            Lifetime = (0.18f, 0.26f),
            Speed = (20f, 28f),
            Size = (0.16f, 0.3f),
            StreakSeconds = 0.1f,
            StartColor = HighwayPickUps.BoltColor,
            FadeIn = 0.2f,
        });
        aura.Owner.Add(new SoundSource { Clip = Sounds.NitroStart });
        foreach (Transform exhaust in model.Exhausts)
        {
            var flame = new SceneObject("Flame", aura);
            // The flame is a child of the aura and not of the exhaust, so it has to take over the
            // exhaust's pose.
            flame.Transform.SetPose(exhaust.Position, exhaust.Rotation);
            flame.Add(new Particles
            {
                SharedMaterial = Materials.Flare,
                PlaysOnEnable = false,
                FollowsObject = true,
                Rate = 70f,
                Spread = 4f,
                Lifetime = (0.15f, 0.22f),
                Speed = (9f, 13f),
                Size = (0.8f, 1.1f),
                Growth = 0.3f,
                StreakSeconds = 0.06f,
                StartColor = Palette.Sky,
                EndTint = Palette.Purple with { A = 0.3f },
            });
        }
        return aura;
    }

    /// <summary>Rings that close in on the vehicle.</summary>
    public static Particles MagnetField(SceneObject vehicle) => new SceneObject("Magnet", vehicle).At(0f, 0.9f, 0f).Add(new Particles
    {
        SharedMaterial =
            Recipes.Cached(nameof(MagnetField), () => new Material(Shading.Additive) { MainTexture = Ring(), TwoSided = true }),
        PlaysOnEnable = false,
        FollowsObject = true,
        Rate = 2.5f,
        Lifetime = (0.8f, 0.8f),
        Speed = (0f, 0f),
        Size = (5.5f, 5.5f),
        Growth = 0.35f,
        StartColor = HighwayPickUps.MagnetColor,
        FadeIn = 0.4f,
    });

    /// <summary>A template: a fireball with debris, thrown ahead of the vehicle that causes it.</summary>
    public static SceneObject Explosion() => Template.Build(() =>
    {
        var root = new SceneObject("Explosion");
        // Burst leaves the material unset, so each caller must assign one to what it returns.
        Particles fire = Burst(root, 26, (2f, 3.4f), [Palette.Orange, Palette.Yellow, Palette.Red]);
        (fire.SharedMaterial, fire.Growth) = (Recipes.Cached("fire", () =>
            new Material(Shading.UnlitTransparent) { MainTexture = SoftTextures.Puff, TwoSided = true }), 2f);
        Particles debris =
            Burst(new SceneObject("Debris", root), 40, (0.15f, 0.4f), [Palette.Charcoal, Palette.Silver, Palette.Yellow]);
        (debris.SharedMaterial, debris.Spread) = (Particles.FlakeMaterial, 9f);
        return root;
    });

    /// <summary>A template: the glitter of something picked up.</summary>
    public static SceneObject Sparkle() => Template.Build(() =>
    {
        // Replaces the speed that Burst sets with a slower one.
        Particles glitter = Burst(new SceneObject("Sparkle"), 16, (0.5f, 1f), [Palette.Yellow, Palette.White]);
        (glitter.SharedMaterial, glitter.Speed) = (Materials.Flare, (85f, 100f));
        return glitter.Owner;
    });

    /// <summary>Streaks of air that rush past the edges of the picture, more of them the faster the player goes.</summary>
    public static void AddSlipstream(SceneObject rig)
    {
        // One emitter on each side, 40 metres ahead and facing back. In 0.3 seconds a streak
        // covers 33 to 42 metres, so it fades out about level with the rig, and the middle of the
        // view stays free.
        foreach (float x in (ReadOnlySpan<float>)[-13f, 13f])
        {
            SceneObject side = new SceneObject("Slipstream", rig).At(new Vector3(x, 3f, 40f), Vector3.Up * 180f);
            side.Add(new Particles
            {
                SharedMaterial = Materials.Flare,
                FollowsObject = true,
                Rate = 0f,
                Box = new Vector3(12f, 16f, 10f),
                Spread = 0f,
                Lifetime = (0.3f, 0.3f),
                Speed = (110f, 140f),
                Size = (0.07f, 0.13f),
                StreakSeconds = 0.07f,
                StartColor = Color.White with { A = 0.7f },
                EndTint = Color.White,
                FadeIn = 0.6f,
            });
            side.Add<Slipstream>();
        }
    }

    /// <summary>
    /// Everything comes out at once, as Rate is 0 and Loops is off. The high speed is what keeps
    /// the particles in view: nothing here ties them to a moving object.
    /// </summary>
    private static Particles Burst(SceneObject owner, int count, (float, float) size, Color[] colors) => owner.Add(new Particles
    {
        Loops = false,
        Duration = 0.1f,
        Rate = 0f,
        Burst = count,
        Spread = 4f,
        Lifetime = (0.35f, 0.6f),
        Speed = (125f, 160f),
        Size = size,
        Palette = colors,
        Acceleration = Vector3.Up * 25f,
        Drag = 0.3f,
        Spin = 300f,
    });

    /// <summary>
    /// Alpha peaks at 0.85 of the way from the centre to the edge and is gone at 0.75 and 0.95; at
    /// 0.9 it is one half. The ring thus ends before the texture does.
    /// </summary>
    private static Texture Ring() =>
        Texture.Generate(64, 64, uv =>
            Color.White with { A = Maths.Clamp01(1f - MathF.Abs((2f * uv - Vector2.One).Length() - 0.85f) / 0.1f) });

    /// <summary>
    /// Must sit on the same object as the Particles whose rate it drives.
    /// </summary>
    private sealed class Slipstream : Component
    {
        // In metres a second.
        private const float From = 70f;
        private const float Fullest = 125f;

        private const float FullRate = 70f;

        protected override void OnFrame()
        {
            // Without a controller or a player's body the speed counts as 0. The share is squared
            // so that streaks stay rare at first: 97.5 metres a second is a share of 0.5 and gives
            // 17.5 particles a second, against 70 at full speed.
            float share = Maths.InverseLerp(From, Fullest, GameplayController.Instance?.playerRb?.Velocity.Z ?? 0f);
            Require<Particles>().Rate = FullRate * share * share;
        }
    }
}
