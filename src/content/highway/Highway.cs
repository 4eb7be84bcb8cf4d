using EndlessMode;
using Hairpin.Game;

namespace Hairpin.Content;

/// <summary>The endless road: a ring of patches through five kinds of country, which is laid out again and again along +z.</summary>
public static class Highway
{
    public const float PatchLength = 250f;
    public const int PatchesPerStretch = 4;
    public const float StretchLength = PatchesPerStretch * PatchLength;

    /// <summary>From the middle of the road to each barrier.</summary>
    public const float HalfWidth = 10f;

    /// <summary>Where the fog hides everything.</summary>
    public const float ViewDistance = 1300f;

    /// <summary>Metres along the road. A vehicle covers up to three in a physics step.</summary>
    public const float TriggerDepth = 4f;

    /// <summary>How far before a patch's end its trigger stands: clear of a vehicle that starts on the seam.</summary>
    private const float EndTriggerSetback = 30f;

    private const float StartGantryAt = 34f;

    /// <summary>The x of each lane's line, from left to right.</summary>
    public static IReadOnlyList<float> Lanes => OpponentKinematics.lanes;

    /// <summary>In driving order, which is also that of <see cref="EnvPatchType"/>.</summary>
    internal static IReadOnlyList<Stretch> Stretches { get; } =
        [new CityStretch(), new AutumnStretch(), new DesertStretch(), new SnowStretch(), new BridgeStretch()];

    private static SceneryPiece[][] Patches => Recipes.World(nameof(Highway), () =>
        Enumerable.Range(0, Stretches.Count * PatchesPerStretch).Select(DrawPatch).ToArray());

    /// <summary>Does the slow work of <see cref="Build"/> ahead of it, on any thread.</summary>
    public static void Prepare() => _ = Patches;

    /// <summary>Lays the ring out from the origin, with its last patch behind that for the camera to stand over.</summary>
    public static EnvironmentRegenerator Build()
    {
        var root = new SceneObject("Highway");
        SceneObject[] patches = [.. Patches.Select((_, index) => new SceneObject($"Patch {index}", root))];
        SceneObject[] lamps = [.. patches.Select(patch => new SceneObject("Lamps", patch))];
        foreach ((int index, SceneObject patch) in patches.Index())
        {
            patch.At(0f, 0f, PatchLength * (index == patches.Length - 1 ? -1 : index));
            Array.ForEach(Patches[index], piece => piece.Show(patch, lamps[index]));
            AddTrigger(new SceneObject("End", patch).At(0f, 0f, PatchLength - EndTriggerSetback)).Add<PatchEndTrigger>();
        }

        Prop gantry = RaceProps.StartGantry(Palette.Red, 2f * HalfWidth + 1f);
        var start = new Scenery();
        start.Put(gantry, Vector3.Forward * StartGantryAt, 180f);
        var startLamps = new SceneObject("Lamps", root);
        Array.ForEach(start.Finish(), piece => piece.Show(root, startLamps));

        // The sky has to start before the fog changers, which fade from the colour that it sets.
        SceneObject skies = Environments.BuildBare(root, [.. lamps, startLamps]).Owner;
        skies.Transform.SiblingIndex = 0;
        Atmosphere.FogEnd = ViewDistance;
        AddFogChangers(patches, skies.Require<SkyboxSwitcher>());
        return root.Add(new EnvironmentRegenerator { patches = [.. patches], patchLengthZ = PatchLength });
    }

    /// <summary>Makes an object a trigger across the whole road.</summary>
    internal static SceneObject AddTrigger(SceneObject gate)
    {
        gate.Layer = GameLayers.Triggers;
        gate.Add(new BoxCollider { IsTrigger = true, Center = Vector3.Up * 2f, Size = new Vector3(2f * HalfWidth, 4f, TriggerDepth) });
        return gate;
    }

    private static SceneryPiece[] DrawPatch(int index)
    {
        var site = new PatchSite(index);
        site.Ground.Draw(site.Flat, site.Random);
        new Carriageway(site).Draw();
        site.Stretch.Furnish(site);
        return site.Finish();
    }

    /// <summary>Each stretch tints the chosen sky's own fog, and keeps it as dark as that is.</summary>
    private static void AddFogChangers(SceneObject[] patches, SkyboxSwitcher skies)
    {
        const float TintShare = 0.7f, DuskTintShare = 0.25f;
        EnvironmentEnum chosen = GameManager.Instance.currentSelectedEnvironment;
        Color fog = (skies.skyboxs.Find(sky => sky.environment == chosen) ?? skies.skyboxs[0]).fogColor;
        float brightness = MathF.Max(fog.R, MathF.Max(fog.G, fog.B));
        float share = chosen is EnvironmentEnum.NIGHT or EnvironmentEnum.EVENING ? DuskTintShare : TintShare;
        List<GameplayLight> lights =
            [.. Stretches.Select(stretch => new GameplayLight { fogColor = fog.LerpTo(stretch.Haze.Shaded(brightness), share) })];
        for (int i = 0; i < Stretches.Count; i++)
            AddTrigger(new SceneObject("Fog", patches[i * PatchesPerStretch]))
                .Add(new FogChanger { Citylights = lights, NextPatch = (EnvPatchType)i });
    }
}
