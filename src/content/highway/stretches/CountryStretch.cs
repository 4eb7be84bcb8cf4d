namespace Hairpin.Content;

/// <summary>A stretch that borrows its land from one of the race tracks' countries.</summary>
internal abstract class CountryStretch(Country country) : Stretch
{
    /// <summary>Draws the hills in, since the highway's fog is thicker than a track's.</summary>
    private const float Closeness = 1.7f;

    protected Country Country => country;

    public override float Height(Vector2 place, float clearance) => country.Height(place, 0f, Closeness * clearance);

    public override Color GroundColor(Vector3 place, float steepness) => country.GroundColor(place, steepness);
}
