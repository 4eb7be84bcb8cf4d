using Velm.Core;
using Velm.Math;

namespace Hairpin.Game;

internal sealed partial class ParallelTransportFrame
{
    /// <summary>
    /// Fills a mesh with a profile swept over the next stretch of the curve. The rings take their texture coordinates from the
    /// two arrays in turn. The last ring lies at the stretch's end, and the frame is left at the ring before it.
    /// </summary>
    public void Extrude(
        Mesh mesh, VelmMatrix4x4 invWorld, VelmVector3[] points, Vector2[][]? uvs, bool closeFigure,
        float spaceStep, float relSpace, float maxError)
    {
        Asserts.Assert(uvs is null || (uvs[0].Length == points.Length && uvs[1].Length == points.Length));
        float end = prevSpace + WithinCurve(relSpace);
        (int count, float step) = PlanStations(spaceStep, relSpace, maxError);
        List<Vector3> vertices = [];

        AddRing();
        for (int ring = 1; ring < count; ring++)
        {
            Step(step);
            AddRing();
        }
        if (count > 0)
        {
            PushState();
            Step(end - prevSpace);
            AddRing();
            PopState();
        }

        mesh.Clear();
        mesh.Positions = [.. vertices];
        mesh.Uvs = uvs is null ? [] : [.. vertices.Select((_, i) => uvs[i / points.Length % 2][i % points.Length])];
        mesh.Triangles = JoinRings(count + 1, points.Length, closeFigure);
        mesh.RecalculateNormals();

        void AddRing() => vertices.AddRange(points.Select(point => (Vector3)(invWorld * (finalFrame * point))));
    }

    /// <summary>
    /// Fills a mesh with copies of another, one at each offset point of each station on the next stretch of the curve. With
    /// <paramref name="orient"/> their vertices turn with the frame; their normals never do.
    /// </summary>
    public void DuplicateMerge(
        Mesh mesh, VelmMatrix4x4 invWorld, Mesh baseMesh, VelmVector3[] points, bool orient, bool skipLast,
        float spaceStep, float relSpace, float maxError)
    {
        (int count, float step) = PlanStations(spaceStep, relSpace, maxError);
        int stations = int.Max(0, skipLast ? count - 1 : count);
        int[] baseTriangles = baseMesh.Triangles;
        List<Vector3> vertices = [];
        List<int> triangles = [];
        for (int station = 0; station < stations; station++)
        {
            if (station > 0)
                Step(step);
            foreach (VelmVector3 point in points)
            {
                foreach (int index in baseTriangles)
                    triangles.Add(vertices.Count + index);
                foreach (VelmVector3 vertex in baseMesh.Positions)
                    vertices.Add(invWorld * (finalFrame * point + (orient ? finalFrame.MultiplyVector(vertex) : vertex)));
            }
        }

        (Vector3[] normals, Color[] colors, Vector2[] uvs) =
            (Repeated(baseMesh.Normals), Repeated(baseMesh.Colors), Repeated(baseMesh.Uvs));
        mesh.Clear();
        (mesh.Positions, mesh.Normals, mesh.Colors, mesh.Uvs) = ([.. vertices], normals, colors, uvs);
        mesh.Triangles = [.. triangles];
        if (normals.Length == 0)
            mesh.RecalculateNormals();

        T[] Repeated<T>(T[] values) => [.. Enumerable.Repeat(values, stations * points.Length).SelectMany(copy => copy)];
    }

    /// <summary>How many stations a stretch gets, and a step that brings the last of them near its end.</summary>
    private (int Count, float Step) PlanStations(float spaceStep, float relSpace, float maxError)
    {
        float distance = WithinCurve(relSpace);
        int count = Maths.CeilToInt(distance / spaceStep);
        return count > 0 ? (count, Corrected(spaceStep, ((count - 1) * spaceStep - distance) / count, maxError)) : (0, spaceStep);
    }

    /// <summary>
    /// Two triangles for each segment of the profile from each ring to the next; a closed curve's last leads to its first.
    /// </summary>
    private int[] JoinRings(int rings, int ringSize, bool closeFigure)
    {
        int bands = curve.IsClosed ? rings : rings - 1;
        int segments = closeFigure ? ringSize : ringSize - 1;
        List<int> triangles = [];
        for (int band = 0; band < bands; band++)
        {
            int near = band * ringSize, far = (band + 1) % rings * ringSize;
            for (int from = 0; from < segments; from++)
            {
                int to = (from + 1) % ringSize;
                triangles.AddRange([near + from, near + to, far + to, far + to, far + from, near + from]);
            }
        }
        return [.. triangles];
    }
}
