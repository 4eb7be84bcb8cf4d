namespace Velm.Math;

/// <summary>Clips a convex polygon against planes, keeping what lies on their positive sides.</summary>
internal static class VelmClip
{
    public static bool ClipPolygon(VelmVector3[] vertices, VelmPlane[] clipPlanes, List<Vertex> output) =>
        ClipPolygon(vertices, clipPlanes, output, 0, vertices.Length);

    /// <summary>Appends what is left of the polygon to the output, and returns whether anything is.</summary>
    public static bool ClipPolygon(VelmVector3[] vertices, VelmPlane[] clipPlanes, List<Vertex> output, int offset, int count)
    {
        List<Vertex> polygon = [.. Enumerable.Range(offset, count).Select(index => new Vertex(index))];
        var distances = new List<float>(2 * count);
        foreach (VelmPlane plane in clipPlanes)
        {
            distances.Clear();
            foreach (Vertex vertex in polygon)
                distances.Add(plane.GetDistanceToPoint(vertex.Sample<VelmVector3, VelmVector3Mix>(vertices)));

            if (!distances.Exists(IsInside))
                return false;
            if (!distances.TrueForAll(IsInside))
                polygon = Cut(polygon, distances);
        }
        output.AddRange(polygon);
        return polygon.Count > 0;
    }

    private static bool IsInside(float distance) => distance >= 0f;

    private static List<Vertex> Cut(List<Vertex> polygon, List<float> distances)
    {
        var kept = new List<Vertex>(polygon.Count + 1);
        for (int i = 0; i < polygon.Count; i++)
        {
            int j = (i + 1) % polygon.Count;
            if (IsInside(distances[i]))
                kept.Add(polygon[i]);
            if (IsInside(distances[i]) != IsInside(distances[j]))
                kept.Add(Vertex.Merge(polygon[i], polygon[j], distances[i] / (distances[i] - distances[j])));
        }
        return kept;
    }

    /// <summary>A clipped vertex as a weighted sum of input vertices, from which any of their attributes can be rebuilt.</summary>
    public struct Vertex
    {
        public int[] vertexIndices;
        public float[] ratios;

        public Vertex(int index) => (vertexIndices, ratios) = ([index], [1f]);

        public Vertex(int index0, int index1, float r) => (vertexIndices, ratios) = ([index0, index1], [1f - r, r]);

        /// <summary>The point at a fraction of the way from p to q. An index that both have is listed twice.</summary>
        public static Vertex Merge(Vertex p, Vertex q, float ratio)
        {
            if (p.ratios.Length == 1 && q.ratios.Length == 1)
                return new Vertex(p.vertexIndices[0], q.vertexIndices[0], ratio);

            return new Vertex
            {
                vertexIndices = [.. p.vertexIndices, .. q.vertexIndices],
                ratios = [.. p.ratios.Select(weight => weight * (1f - ratio)), .. q.ratios.Select(weight => weight * ratio)],
            };
        }

        public readonly T Sample<T, TMix>(T[] buffer) where TMix : IMix<T>, new() =>
            VelmMix<T, TMix>.Mix(buffer, vertexIndices, ratios);
    }
}
