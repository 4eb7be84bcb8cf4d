namespace Hairpin.Content;

/// <summary>Body paint. Its colour lives in its main texture, since that is what the pit stop copies from the player's car.</summary>
public static class VehiclePaint
{
    /// <summary>The pit stop knows paint by this part of its name.</summary>
    public const string Name = "RaceCar";

    /// <summary>Marks the panels of a shape that take the vehicle's colour.</summary>
    public static Material Primer { get; } = new() { Name = $"{Name} paint", Specular = 0.7f, Gloss = 0.75f, Reflectivity = 0.3f };

    public static Material Of(Color color) => Recipes.Cached((Name, color), () =>
    {
        Material paint = Primer.Copy();
        paint.MainTexture = Texture.Generate(1, 1, _ => color);
        return paint;
    });

    public static Model Painted(this Model model, Color color) => model.Replacing(Primer, Of(color));
}
