using Hairpin.Plugins;

namespace Hairpin.Game;

/// <summary>Scrolls the arrows of a strip, which it lays once along its object's spline and then leaves as plain meshes.</summary>
public sealed class MoveMat : Component
{
    public required Material Mat;

    /// <summary>Widths of the texture a second.</summary>
    public float Speed = 2f;

    /// <summary>Seconds before the strip is laid.</summary>
    public float delay = 3f;

    private bool firstTime = true;

    protected override void OnStart() => StartArrowEffect();

    protected override void OnFrame() => Mat.Offset = new Vector2(Clock.Time * Speed, 0f);

    public void StartArrowEffect()
    {
        if (firstTime)
            Run(LayStrip());
        firstTime = false;
    }

    private IEnumerable<Wait> LayStrip()
    {
        yield return Wait.Seconds(delay);
        SplineStrip strip = Require<SplineStrip>();
        strip.Generate();
        foreach (BentSegment segment in strip.Segments)
        {
            // Setting the flag has the collider read its mesh again. Left convex, a bend would be a box.
            segment.Get<MeshCollider>()?.Convex = false;
            segment.Destroy();
        }
        strip.Destroy();
        Require<Spline>().Destroy();
    }
}
