/*
 * Describes four looks and turns them into the entries of a SkyboxSwitcher, which picks one when
 * the scene starts. Build adds two rings of far dressing, BuildBare has none, and both end in the
 * private Build, which makes a sun for each look and sets the fog distances on Atmosphere. Suns,
 * lamps and dressing are all switched off while building, so nothing optional shows until an entry
 * is chosen.
 */
using Hairpin.Game;

namespace Hairpin.Content;

/// <summary>The four skies that a player can race under, each with its sun, its fog and its own dressing.</summary>
public static class Environments
{
    /// <summary>Where the fog hides everything; a camera's far plane should be no nearer.</summary>
    public const float ViewDistance = 2600f;

    private const float FogStart = 60f;

    /// <summary>
    /// Sky properties that a look leaves out, such as Zenith and Horizon here, keep the defaults of
    /// Sky. Horizon matters twice, since Entry also uses it as the fog colour.
    /// </summary>
    private static readonly Look Day = new(EnvironmentEnum.DAY, new Sky
    {
        Name = "Day",
        AmbientAbove = Color.Hex(0xA6B8D4),
        AmbientBelow = Color.Hex(0x8C8A7C),
    }, Color.Hex(0xFFF4DE), 0.97f, new(46f, 35f, 0f));

    /// <summary>
    /// IsDark compares the running sky with this one alone, so another dark look would have to be
    /// added there to get headlights.
    /// </summary>
    private static readonly Look Night = new(EnvironmentEnum.NIGHT, new Sky
    {
        Name = "Night",
        Zenith = Color.Hex(0x050A20),
        Horizon = Color.Hex(0x1C2A55),
        Ground = Color.Hex(0x0C1020),
        Glow = Color.Hex(0x4A5F9E),
        CloudCover = 0.15f,
        CloudColor = Color.Hex(0x2A3760),
        Stars = 1f,
        AmbientAbove = Color.Hex(0x606D9C),
        AmbientBelow = Color.Hex(0x424764),
    }, Color.Hex(0x9DB4FF), 0.3f, new(24f, 155f, 0f));

    private static readonly Look Evening = new(EnvironmentEnum.EVENING, new Sky
    {
        Name = "Evening",
        Zenith = Color.Hex(0x3D3F8F),
        Horizon = Color.Hex(0xFBA56B),
        Ground = Color.Hex(0x54403F),
        Glow = Color.Hex(0xFFC060),
        DiscSize = 5f,
        CloudColor = Color.Hex(0xFF9E94),
        AmbientAbove = Color.Hex(0xB9AABF),
        AmbientBelow = Color.Hex(0x967468),
    }, Color.Hex(0xFFA860), 1.25f, new(19f, 140f, 0f));

    private static readonly Look Mountains = new(EnvironmentEnum.MOUNTAINS, new Sky
    {
        Name = "Mountains",
        Zenith = Color.Hex(0x2A6E9E),
        Horizon = Color.Hex(0xC6DEEA),
        Glow = Color.Hex(0xF2FAFF),
        CloudCover = 0.3f,
        AmbientAbove = Color.Hex(0x93B4D2),
        AmbientBelow = Color.Hex(0x6C7C88),
    }, Color.Hex(0xE4F0FF), 0.88f, new(32f, -50f, 0f));

    /// <summary>Whether the running scene's sky calls for headlights. Known once its switcher has started.</summary>
    public static bool IsDark => Atmosphere.Sky == Night.Sky;

    /// <summary>Sets up a scene's sky, which its switcher chooses when the scene starts.</summary>
    /// <param name="lamps">Shown at night only.</param>
    /// <param name="middle">What the far dressing stands round. It keeps 650 m away.</param>
    public static SkyboxSwitcher Build(SceneObject parent, SceneObject lamps, Vector3 middle)
    {
        var root = new SceneObject("Environments", parent);
        return Build(root, [lamps], [Dressing("Balloons", root, middle, DrawBalloons)], [Dressing("Peaks", root, middle, DrawPeaks)]);
    }

    /// <summary>The same without the far dressing, for a road that has no middle.</summary>
    public static SkyboxSwitcher BuildBare(SceneObject parent, SceneObject[] lamps) =>
        Build(new SceneObject("Environments", parent), lamps, [], []);

    /// <summary>
    /// Expects the balloons and peaks to be switched off already, as Dressing leaves them, and
    /// switches off the lamps itself.
    /// </summary>
    private static SkyboxSwitcher Build(SceneObject root, SceneObject[] lamps, SceneObject[] balloons, SceneObject[] peaks)
    {
        // Everything that any look may show. Each entry enables its own share and disables the
        // rest, so an object missing from this list would not be hidden by the other looks.
        SceneObject[] dressing = [.. lamps, .. balloons, .. peaks];
        Array.ForEach(lamps, lamp => lamp.SetActive(false));
        (Atmosphere.FogStart, Atmosphere.FogEnd) = (FogStart, ViewDistance);
        return root.Add(new SkyboxSwitcher
        {
            skyboxs = [Entry(Day, balloons), Entry(Night, lamps), Entry(Evening), Entry(Mountains, peaks)]
        });

        // With no objects given, as for Evening, the entry disables all the dressing. Day enables
        // the balloons and disables the lamps and peaks.
        GameplaySkybox Entry(Look look, params SceneObject[] shown)
        {
            SceneObject sun = new SceneObject($"{look.Sky.Name} sun", root).At(Vector3.Zero, look.SunAngles);
            sun.Add(new Light { Kind = LightKind.Directional, Color = look.Sunlight, Intensity = look.Intensity });
            sun.SetActive(false);
            return new GameplaySkybox
            {
                environment = look.Environment,
                Sky = look.Sky,
                Light = sun,
                fogColor = look.Sky.Horizon,
                objectsToEnable = [.. shown],
                objectsToDisable = [.. dressing.Except(shown)],
            };
        }
    }

    private static SceneObject Dressing(string name, SceneObject parent, Vector3 middle, Action<MeshBuilder> draw)
    {
        // The shape is drawn round the origin and only the object is moved to middle, so the key
        // needs no position and scenes with different middles can share one model.
        Model model = Model.Cached((nameof(Environments), name), draw);
        SceneObject dressing = new SceneObject(name, parent).At(middle);
        dressing.Add(new MeshRenderer(model.Mesh, model.Materials) { CastsShadows = false, ReceivesShadows = false });
        dressing.SetActive(false);
        return dressing;
    }

    private static void DrawBalloons(MeshBuilder mesh)
    {
        // The fixed seed repeats the same ring each time. Throws are taken in the order they are
        // written, height before distance, so adding or moving one changes the balloons after it.
        var random = new Random(6);
        Color[] stripes = [Palette.Red, Palette.Orange, Palette.Purple, Palette.Teal];
        mesh.AllRound(7, i =>
        {
            // Balloons hang 110 to 170 up and 320 to 620 out from the middle. Seven of them over
            // four stripes end on purple beside the first red, so no neighbours match.
            using (mesh.At(new Vector3(0f, random.Between(110f, 170f), random.Between(320f, 620f)), scale: new Vector3(1.4f)))
                mesh.Append(Landmarks.Balloon(stripes[i % stripes.Length]).Shape);
        });
    }

    private static void DrawPeaks(MeshBuilder mesh)
    {
        var random = new Random(9);
        mesh.AllRound(18, i =>
        {
            // Even peaks form the nearer, lower ring at 1170 and odd ones the taller ring behind
            // it at 1400. Eighteen is even, so the rings still alternate where the circle closes.
            // Either branch takes one throw, which keeps the sequence in step.
            float radius = random.Between(400f, 480f), height = i % 2 == 0
                ? random.Between(330f, 430f)
                : random.Between(500f, 620f);
            // Sunk by 10 so that the foot of a peak does not end above the ground.
            using (mesh.At(new Vector3(0f, -10f, 1170f + 230f * (i % 2)), scale: new Vector3(radius, height, radius)))
                mesh.Append(Rocks.Peak(i).Shape);
        });
    }

    /// <summary>
    /// SunAngles are degrees, given to the sun object as its rotation: the first tilts the light
    /// down and the second turns it about the vertical.
    /// </summary>
    private sealed record Look(EnvironmentEnum Environment, Sky Sky, Color Sunlight, float Intensity, Vector3 SunAngles);
}
