namespace Hairpin.Content;

/// <summary>
/// One kind of country along the highway. Places are measured from the middle of the road and from its own beginning.
/// </summary>
internal abstract class Stretch
{
    protected const float Clear = 2f * Highway.HalfWidth + 2f;

    /// <summary>What its fog leans towards.</summary>
    public abstract Color Haze { get; }

    /// <summary>Gives it striped concrete barriers in place of steel rails.</summary>
    public virtual Color? WallStripe => null;

    /// <summary>On each side.</summary>
    public virtual int LampsPerPatch => 2;

    /// <param name="clearance">Metres beyond the barrier.</param>
    public abstract float Height(Vector2 place, float clearance);

    /// <param name="steepness">Degrees from level.</param>
    public abstract Color GroundColor(Vector3 place, float steepness);

    /// <summary>Large things go in first, as each takes only the room that is left.</summary>
    public abstract void Furnish(PatchSite site);

    protected static Prop[] Variants(int count, Func<int, Prop> kind) => [.. Enumerable.Range(0, count).Select(kind)];
}
