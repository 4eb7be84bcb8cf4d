using static Hairpin.Content.Coachwork;

namespace Hairpin.Content;

/// <summary>The everyday vehicles of the highway.</summary>
public enum TrafficKind { Hatchback, Saloon, Taxi, Van, Pickup, Bus, Lorry }

/// <summary>A traffic vehicle as one cheap mesh, wheels included, at ground level and facing +z.</summary>
public static class TrafficModel
{
    /// <summary>Quieter than the racers' colours, so that the player's car stands out.</summary>
    public static IReadOnlyList<Color> Paints { get; } =
        [.. new[] { Palette.Silver, Palette.Sky, Palette.Green, Palette.Brick, Palette.White,
            Palette.Blue, Palette.Sand, Palette.Teal }
            .Select(color => color.LerpTo(Palette.Steel, 0.2f))];

    /// <summary>The box around it, for its collider.</summary>
    public static Bounds BoundsOf(TrafficKind kind) => Of(kind, Paints[0]).Mesh.Bounds;

    /// <summary>A taxi is yellow whatever the paint.</summary>
    public static Model Of(TrafficKind kind, Color paint) =>
        Recipes.Cached((kind, paint),
            () => TrafficShapes.Make(kind, Enamel(kind == TrafficKind.Taxi ? Palette.Yellow : paint)).ToModel($"{kind}"));

    /// <summary>The mesh on a new object, with a shadow under it.</summary>
    public static SceneObject Build(TrafficKind kind, Color paint, SceneEntity? parent = null)
    {
        Model model = Of(kind, paint);
        SceneObject vehicle = model.Place($"{kind}", parent);
        GroundShadow.Place(vehicle, model.Mesh.Bounds);
        return vehicle;
    }
}
