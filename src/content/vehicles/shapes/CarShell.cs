using static Hairpin.Content.Coachwork;

namespace Hairpin.Content;

/// <summary>The two halves of a road car's body: the tub with its wheel arches, and the glazed cabin on top.</summary>
internal static class CarShell
{
    private const float ArchGap = 0.055f;
    private const int SkirtBand = 3;
    private const int SideWindowBand = 2;
    private const int PillarBand = 3;

    private static readonly Vector2[] CabinSection = Shape(1f, 0f, 0.985f, 0.16f, 0.8f, 0.86f, 0.7f, 0.965f, 0.28f, 1f);

    /// <param name="mesh">Takes the tub, in its current finish.</param>
    /// <param name="hull">The tub's outline, without arches.</param>
    /// <param name="axles">Each gets an arch.</param>
    /// <param name="archSteps">Facets to an arch.</param>
    public static void Tub(MeshBuilder mesh, Hull hull, Axle[] axles, int archSteps)
    {
        var panel = new Finish(mesh.Color, mesh.Material);
        IEnumerable<(float Z, float Arch)> arches = axles.SelectMany(axle => Arch(axle, archSteps));
        IEnumerable<(float Z, float Arch)> plain = hull.Cuts(1)
            .Where(z => axles.All(axle => MathF.Abs(z - axle.Z) > axle.Radius + 2f * ArchGap)).Select(z => (z, 0f));
        float wellX = axles[0].HalfTrack - axles[0].Width;
        Hull.Skin(mesh, [.. arches.Concat(plain).OrderBy(cut => cut.Z).Select(cut => Section(hull.At(cut.Z), cut.Arch, wellX))],
            (_, band) => band <= SkirtBand ? Trim : panel);
    }

    /// <summary>Glass all round but for the roof and the pillars, which are given as (from, to) along z.</summary>
    public static void Cabin(MeshBuilder mesh, Hull hull, int steps, Vector2 roof, Vector2 sideGlass, Vector2 screens)
    {
        var panel = new Finish(mesh.Color, mesh.Material);
        hull.Draw(mesh, CabinSection, steps, (z, band) => band switch
        {
            SideWindowBand when Within(z, sideGlass) => Glazing,
            > PillarBand when Within(z, screens) && !Within(z, roof) => Glazing,
            _ => panel,
        });

        static bool Within(float z, Vector2 stretch) => z > stretch.X && z < stretch.Y;
    }

    private static IEnumerable<(float Z, float Arch)> Arch(Axle axle, int steps)
    {
        float radius = axle.Radius + ArchGap;
        return [(axle.Z - radius - 0.01f, 0f), (axle.Z + radius + 0.01f, 0f),
            .. Outlines.Arc(new Vector2(axle.Z, axle.Radius), radius, 0f, 180f, steps).Select(point => (point.X, point.Y))];
    }

    /// <summary>Over a wheel, the points of the flank are pushed up to the edge of its arch.</summary>
    private static Vector3[] Section(Station cut, float arch, float wellX)
    {
        wellX = MathF.Min(wellX, 0.7f * cut.HalfWidth);
        return
        [
            new(wellX, cut.Bottom, cut.Z),
            new(wellX, MathF.Max(cut.Bottom, arch), cut.Z),
            Flank(0.96f, 0f, 0f),
            Flank(0.975f, 0.12f, 0.012f),
            Flank(1f, 0.52f, 0.025f),
            Flank(0.985f, 0.8f, 0.04f),
            Flank(0.87f, 0.985f, 0.06f),
            Flank(0.58f, 1f, 0f),
            Flank(0.22f, 1.025f, 0f),
        ];

        Vector3 Flank(float width, float height, float aboveArch) =>
            new(width * cut.HalfWidth, MathF.Max(float.Lerp(cut.Bottom, cut.Top, height), arch + aboveArch), cut.Z);
    }
}
