namespace Hairpin.Content;

/// <summary>The place where a race is held: the road and its barriers, the country round it, its skies and its minimap.</summary>
public sealed class TrackWorld
{
    public const string RoadTag = "street";

    private const float HorizonSquare = 900f;

    private readonly Country country;
    private readonly TrackShell shell;
    private readonly SceneryPiece[] pieces;
    private readonly Model minimap;

    private TrackWorld(TrackInfo track)
    {
        country = Country.Of(track.Theme);
        Circuit circuit = track.Circuit;
        (Scenery scenery, Scenery horizon) = (new Scenery(), new Scenery(HorizonSquare));
        var landscape = new Landscape(circuit, country);
        landscape.Draw(scenery, horizon);
        new Roadway(circuit, country, scenery).Draw();
        new Barriers(circuit, country, scenery).Draw();

        var site = new Site(circuit, country, landscape, scenery);
        new Trackside(site).Furnish();
        country.Furnish(site);

        pieces = [.. scenery.Finish(), .. horizon.Finish()];
        shell = new TrackShell(circuit);
        minimap = TrackMaps.Minimap(circuit);
    }

    /// <summary>Does the slow work of <see cref="Build"/> ahead of it, on any thread.</summary>
    public static void Prepare(TrackInfo track) => Of(track);

    /// <summary>Adds the world to the scene that is being built. Its root must stay at the origin.</summary>
    public static SceneObject Build(TrackInfo track)
    {
        TrackWorld world = Of(track);
        var root = new SceneObject(track.Title);
        var lamps = new SceneObject("Lamps", root);
        world.shell.Build(root, world.country.Surface);
        foreach (SceneryPiece piece in world.pieces)
            piece.Show(root, lamps);

        MeshRenderer map = world.minimap.AddTo(new SceneObject("Minimap", root) { Layer = GameLayers.Minimap });
        map.CastsShadows = false;
        Environments.Build(root, lamps, (track.Circuit.Min + track.Circuit.Max) / 2f);
        return root;
    }

    private static TrackWorld Of(TrackInfo track) => Recipes.World(track, () => new TrackWorld(track));
}
