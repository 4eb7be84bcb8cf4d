namespace Hairpin.Content;

/// <summary>The models that a vehicle of the garage can have.</summary>
public enum BodyStyle { Coupe, ClassicFormula, ModernFormula, RoadBike, SportBike, PatrolBike }

/// <summary>Leads from a style to its shape.</summary>
public static class BodyStyles
{
    public static bool IsBike(this BodyStyle style) => style is BodyStyle.RoadBike or BodyStyle.SportBike or BodyStyle.PatrolBike;

    public static VehicleShape Shape(this BodyStyle style) => Recipes.Cached(style, () => style switch
    {
        BodyStyle.Coupe => CoupeShape.Make(),
        BodyStyle.ClassicFormula => ClassicFormulaShape.Make(),
        BodyStyle.ModernFormula => ModernFormulaShape.Make(),
        BodyStyle.RoadBike => RoadBikeShape.Make(),
        BodyStyle.SportBike => SportBikeShape.Make(),
        _ => PatrolBikeShape.Make(),
    });
}
