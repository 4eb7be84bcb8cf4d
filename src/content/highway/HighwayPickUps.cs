/*
 * Builds the coins, power-ups and checkpoint gantry out of meshes drawn in code. Build makes an
 * object whose root holds the trigger and whose child holds all that is visible, and Pooled adds
 * the component that reacts to the player. Show draws each model once for its key and reuses it
 * after that. While the game runs, Arrival grows the visible part and Twirl turns the symbol.
 */
using EndlessMode;
using PowerUpType = EndlessMode.PickPowerUps.PowerUpType;

namespace Hairpin.Content;

/// <summary>What lies on the highway to be driven through: coins, the three power-ups and the checkpoint's gantry.</summary>
internal static class HighwayPickUps
{
    /// <summary>
    /// HighwayEffects takes the boost's and the magnet's colour from here, so that an effect
    /// matches the symbol that brought it.
    /// </summary>
    public static readonly Color BoltColor = Theme.Cool;
    public static readonly Color MagnetColor = Color.Hex(0xC26BFF);
    public static readonly Color HealthColor = Theme.Bad;

    private const float DrawDistance = 400f;
    private const float SymbolHeight = 1.7f;

    /// <summary>Wide enough to be caught in the middle of a lane change, but not from the next lane.</summary>
    private static readonly Vector3 Reach = new(2.6f, 3f, 3f);

    private static readonly Material Bright =
        new() { Name = "Pick-up", Emission = Color.White.Shaded(0.62f), Specular = 1f, Gloss = 0.55f };

    public static SceneObject Pooled(PowerUpType type) =>
        Template.Build(() => Build(type).Add(new PickPowerUps { powerUpType = type }).Owner);

    /// <summary>Its look and its trigger, without anything that reacts to the player.</summary>
    public static SceneObject Build(PowerUpType type, SceneEntity? parent = null)
    {
        var root = new SceneObject($"{type}", parent);
        // Arrival scales the object it is on, so it goes on this child: the trigger on the root
        // keeps its full size while the look still grows.
        var look = new SceneObject("Look", root);
        look.Add<Arrival>();
        bool isCoin = type == PowerUpType.COIN;
        SceneObject symbol = new SceneObject("Symbol", look).At(0f, isCoin ? 0.5f : SymbolHeight, 0f);
        // The key must name all that the drawing depends on, because a cached model is not drawn
        // again. Type and part together keep a symbol apart from its beacon.
        Show(symbol, (type, nameof(symbol)), mesh => DrawSymbol(mesh, type));
        if (isCoin)
        {
            // Hangs beside the symbol and not under it, or it would circle with the spinning coin.
            var glint = new SceneObject("Glint", look).At(-0.3f, 0.85f, -0.8f);
            symbol.Add(new Twirl(glint.Add(new LensFlare { Color = Palette.Lamplight, Size = 2.4f, MaxDrawDistance = 150f })));
        }
        else
        {
            symbol.Add(new Twirl(glint: null));
            Show(new SceneObject("Beacon", look), (type, nameof(DrawBeacon)), mesh => DrawBeacon(mesh, ColorOf(type)));
        }

        root.Layer = GameLayers.Triggers;
        root.Add(new BoxCollider { IsTrigger = true, Center = Vector3.Up * 0.5f, Size = Reach });
        return root;
    }

    /// <summary>A template.</summary>
    public static SceneObject CheckpointGantry() => Template.Build(() =>
    {
        const float Middle = 9.4f, X = Highway.HalfWidth + 0.9f;
        var root = new SceneObject("Checkpoint");
        Model.Cached(nameof(CheckpointGantry), mesh =>
        {
            mesh.With(Palette.Charcoal).Box(new(0f, Middle, 0f), new(2f * X, 4.6f, 1f))
                .Mirrored(() => mesh.TaperedBox(new(X, -1f, 0f), new(1.8f), new(1.3f), Middle + 3.6f));
            // Reaches 0.1 out of the dark board, whose front is at z = -0.5, so the two faces do
            // not coincide. The caption at -0.8 stands in front of both.
            mesh.With(Theme.Good, Materials.Glow).Box(new(0f, Middle, -0.3f), new(2f * X - 1.8f, 3.8f, 0.6f))
                .Mirrored(() => mesh.Box(new(X, 4f, -0.9f), new(0.7f, 6.4f, 0.2f)));
            mesh.With(Theme.Good, Materials.Marking).Strip(-Highway.HalfWidth, Highway.HalfWidth, -2f, 2f, 0.02f);
        }).Place("Gantry", root);
        new SceneObject("Caption", root).At(0f, Middle, -0.8f).Add(new TextMesh
        {
            Text = "CHECKPOINT",
            Font = Theme.BannerFont,
            FontSize = 27f,
            Color = Palette.Ink,
        });
        Highway.AddTrigger(root).Add(new Checkpoint { sfxPlayer = root.Add(new SoundSource { Clip = Sounds.Checkpoint }) });
        return root;
    });

    /// <summary>
    /// A type without a case gets gold here and the heart in DrawSymbol, so a new kind needs an
    /// entry in both.
    /// </summary>
    private static Color ColorOf(PowerUpType type) => type switch
    {
        PowerUpType.BOLT => BoltColor,
        PowerUpType.MAGNET => MagnetColor,
        PowerUpType.HEALTH => HealthColor,
        _ => Theme.Gold,
    };

    private static void Show(SceneObject owner, object key, Action<MeshBuilder> draw)
    {
        Model model = Model.Cached(key, draw);
        owner.Add(new MeshRenderer(model.Mesh, model.Materials) { MaxDrawDistance = DrawDistance });
    }

    private static void DrawSymbol(MeshBuilder mesh, PowerUpType type)
    {
        const float Half = 0.2f;
        mesh.With(ColorOf(type).Shaded(0.9f), Bright);
        switch (type)
        {
            case PowerUpType.COIN:
                // Rim, disc and star get smaller but thicker, at 0.08, 0.1 and 0.13 to each side,
                // so each shows on both faces of the coin.
                mesh.With(Theme.Gold.LerpTo(Palette.Orange, 0.4f).Shaded(0.85f))
                    .Tube(Vector3.Back * 0.08f, Vector3.Forward * 0.08f, 0.75f, 14);
                mesh.With(Theme.Gold.Shaded(0.9f)).Tube(Vector3.Back * 0.1f, Vector3.Forward * 0.1f, 0.6f, 14);
                // Ten points 36 degrees apart, from the top on. Every second one is pulled in to
                // 0.45 of the radius, which makes a star with five tips.
                mesh.With(Palette.Lamplight).Extrude([.. Outlines.Arc(default, 0.45f, 90f, 414f, 9)
                    .Select((point, i) => point * (i % 2 == 0 ? 1f : 0.45f))], -0.13f, 0.13f);
                break;
            case PowerUpType.BOLT:
                mesh.Extrude([new(0.35f, 1.4f), new(-1f, -0.25f), new(-0.15f, -0.25f), new(-0.35f, -1.4f), new(1f, 0.3f),
                    new(0.15f, 0.3f)], -Half, Half);
                break;
            case PowerUpType.MAGNET:
                Vector2 bend = new(0f, -0.1f);
                // Runs round the outer bend and back along the inner one, which leaves the
                // horseshoe open at the top.
                mesh.Extrude([new(-1.05f, 0.55f), .. Outlines.Arc(bend, 1.05f, 180f, 360f, 8), new(1.05f, 0.55f),
                    new(0.42f, 0.55f), .. Outlines.Arc(bend, 0.42f, 360f, 180f, 6), new(-0.42f, 0.55f)], -Half, Half);
                // The white tips cover the arms exactly: from 0.42 to 1.05 across, starting at
                // their end at 0.55. Change them together with the outline.
                mesh.With(Palette.White).Mirrored(() => mesh.Box(new(0.735f, 0.82f, 0f), new(0.63f, 0.54f, 2f * Half)));
                break;
            default:
                // The arc ends at 0.55 + 0.62 * cos 152°, which is almost 0, so the two mirrored
                // lobes meet in the middle.
                Vector2[] lobe = Outlines.Arc(new(0.55f, 0.4f), 0.62f, -40f, 152f, 7);
                mesh.Extrude([new(0f, -1.1f), .. Outlines.Symmetric(lobe)], -Half, Half);
                break;
        }
    }

    /// <summary>A shaft of light and a mark on the lane, which tell the kind and the lane from far away.</summary>
    private static void DrawBeacon(MeshBuilder mesh, Color color)
    {
        const float HalfWidth = 1.3f;
        mesh.Material =
            Recipes.Cached(nameof(DrawBeacon), () => new Material(Shading.UnlitTransparent) { TwoSided = true, DecalLevel = 2 });
        // The shaft rises 9 metres, and the mark runs 26 metres back along the lane, towards
        // whoever approaches.
        Fading(new Vector3(0f, 0f, 0.8f), Vector3.Up * 9f, 0.45f);
        Fading(new Vector3(0f, -0.07f, 0.8f), Vector3.Back * 26f, 0.7f);

        void Fading(Vector3 foot, Vector3 reach, float alpha)
        {
            int first = mesh.VertexCount;
            foreach (float x in (ReadOnlySpan<float>)[-HalfWidth, HalfWidth])
            {
                // Each side adds its foot and then its faded end, so first and first + 2 are the
                // feet. The triangles below rely on that order.
                mesh.With(color with { A = alpha }).Vertex(foot with { X = x }, Vector3.Up);
                mesh.With(color with { A = 0f }).Vertex(foot with { X = x } + reach, Vector3.Up);
            }
            mesh.Triangle(first, first + 1, first + 3).Triangle(first, first + 3, first + 2);
        }
    }

    /// <summary>Spins a coin, which glints as it faces the player. A symbol without a glint only sways, to stay readable.</summary>
    private sealed class Twirl(LensFlare? glint) : Component
    {
        private const float DegreesPerSecond = 300f;
        private const float DegreesPerMetre = 5f;
        private const float Sway = 28f;

        protected override void OnFrame()
        {
            // A turn takes 1.2 seconds. The position shifts the phase by 5 degrees a metre, so
            // coins 10 metres apart are 50 degrees apart and a row turns like a wave.
            float phase = Clock.SceneTime * DegreesPerSecond + Transform.Position.Z * DegreesPerMetre;
            float facing = MathF.Cos(phase * Maths.DegreesToRadians);
            Transform.LocalRotation = Rotations.Euler(0f, glint is null ? Sway * facing : phase, 0f);
            // Dark until the coin is within about 37 degrees of facing the player, where the
            // cosine is 0.8; at 0.9 the glint has half its brightness.
            glint?.Brightness = Maths.InverseLerp(0.8f, 1f, facing);
        }
    }
}
