namespace Hairpin.Content;

/// <summary>The size of a <see cref="Hull"/> at one place along it; <paramref name="X"/> moves it off the centre line.</summary>
internal readonly record struct Station(float Z, float HalfWidth, float Bottom, float Top, float X = 0f);

/// <summary>
/// Chooses the look of a hull's face by its place along z and its band: 0 is the underside, and they count up each flank.
/// </summary>
internal delegate Finish? HullPainter(float z, int band);

/// <summary>A streamlined body that passes smoothly through stations, listed from tail to nose.</summary>
internal sealed class Hull(params Station[] stations)
{
    // Right halves of sections, from the underside up, as shares of the half-width and the height.
    public static readonly Vector2[] Round = [new(0.35f, 0f), new(0.82f, 0.16f), new(1f, 0.48f), new(0.84f, 0.82f), new(0.36f, 1f)];
    public static readonly Vector2[] Boxy = [new(0.8f, 0f), new(1f, 0.14f), new(1f, 0.72f), new(0.84f, 0.94f), new(0.4f, 1f)];
    public static readonly Vector2[] Keeled = [new(0.4f, 0f), new(0.72f, 0.3f), new(1f, 0.66f), new(0.74f, 0.92f), new(0.3f, 1f)];

    public float Nose => stations[^1].Z;

    /// <summary>Skins rings that are each given as a right half.</summary>
    public static void Skin(MeshBuilder mesh, IReadOnlyList<Vector3[]> halves, HullPainter? paint) =>
        Skin(mesh, halves, [.. halves.Select(half => Outlines.Symmetric(half))], paint);

    public Station At(float z)
    {
        int next = Math.Max(1, Array.FindIndex(stations, station => station.Z >= Math.Min(z, Nose)));
        return new Station(z, Blend(s => s.HalfWidth), Blend(s => s.Bottom), Blend(s => s.Top), Blend(s => s.X));

        float Blend(Func<Station, float> size)
        {
            (Station from, Station to) = (stations[next - 1], stations[next]);
            float length = to.Z - from.Z, t = Maths.InverseLerp(from.Z, to.Z, z);
            return Maths.SmoothStep(size(from), size(to), t)
                + length * t * (1f - t) * ((1f - t) * Slope(next - 1, size) - t * Slope(next, size));
        }
    }

    /// <summary>Each station's z, with the gaps between them cut into steps.</summary>
    public IEnumerable<float> Cuts(int steps) => stations.Zip(stations.Skip(1))
        .SelectMany(gap => Enumerable.Range(0, steps).Select(step => float.Lerp(gap.First.Z, gap.Second.Z, step / (float)steps)))
        .Append(Nose);

    public void Draw(MeshBuilder mesh, Vector2[] section, int steps = 1, HullPainter? paint = null)
    {
        Station[] cuts = [.. Cuts(steps).Select(At)];
        Vector3[][] halves = [.. cuts.Select(cut => Half(cut, section))];
        Vector3[][] rings = [.. halves.Select((half, i) =>
            Outlines.Symmetric(half).Select(point => point + cuts[i].X * Vector3.Right).ToArray())];
        Skin(mesh, halves, rings, paint);
    }

    private static Vector3[] Half(Station cut, Vector2[] section) =>
        [.. section.Select(share => new Vector3(share.X * cut.HalfWidth, float.Lerp(cut.Bottom, cut.Top, share.Y), cut.Z))];

    private static void Skin(MeshBuilder mesh, IReadOnlyList<Vector3[]> halves, Vector3[][] rings, HullPainter? paint)
    {
        int columns = rings[0].Length;
        mesh.Loft(rings, paint: paint is null ? null : (row, column) =>
            paint((halves[row][0].Z + halves[row + 1][0].Z) / 2f, Math.Min(column + 1, columns - 1 - column)));
    }

    /// <summary>The harmonic mean of the slopes on either side, with which the curve never overshoots a station.</summary>
    private float Slope(int index, Func<Station, float> size)
    {
        float before = Chord(Math.Max(index, 1)), after = Chord(Math.Min(index + 1, stations.Length - 1));
        return before * after > 0f ? 2f * before * after / (before + after) : 0f;

        float Chord(int to) => (size(stations[to]) - size(stations[to - 1])) / (stations[to].Z - stations[to - 1].Z);
    }
}
