namespace Hairpin.Content;

/// <summary>
/// What vehicles touch: the road, the run-off and the walls. Each is one mesh right round the lap.
/// </summary>
internal sealed class TrackShell
{
    /// <summary>Far higher than the barrier that is drawn, so that nothing flies out.</summary>
    private const float WallHeight = 14f;

    /// <summary>The run-off passes just under the road, which leaves no crack for a wheel to find.</summary>
    private const float RunoffDepth = 0.02f;

    private readonly Circuit circuit;
    private readonly CircuitPoint[] stations;
    private readonly Mesh road;
    private readonly Mesh runoff;
    private readonly Mesh leftWall;
    private readonly Mesh rightWall;

    public TrackShell(Circuit circuit)
    {
        this.circuit = circuit;
        stations = Roadway.Stations(circuit)[..^1];
        float paved = circuit.HalfWidth + Roadway.KerbWidth;
        road = Ribbon(point =>
            [point.Beside(-paved), point.Beside(0f), point.Beside(IsPit(point) ? Barrier(point, 1) + 1f : paved)]);
        runoff = Ribbon(point => [.. ((float[])[Barrier(point, -1) - 2f, -paved, 0f, paved, Barrier(point, 1) + 2f])
            .Select(across => point.Beside(across, -RunoffDepth))]);
        leftWall = Ribbon(point => [point.Beside(Barrier(point, -1), WallHeight), point.Beside(Barrier(point, -1), -1f)]);
        rightWall = Ribbon(point => [point.Beside(Barrier(point, 1), -1f), point.Beside(Barrier(point, 1), WallHeight)]);
        Array.ForEach([road, runoff, leftWall, rightWall], MeshCollider.Prepare);
    }

    public void Build(SceneObject parent, Surface verge)
    {
        Solid("Road", GameLayers.Ground, new MeshCollider { Mesh = road, Surface = Surfaces.Asphalt }).Tag = TrackWorld.RoadTag;
        Solid("Run-off", GameLayers.Ground, new MeshCollider { Mesh = runoff, Surface = verge }).Tag = verge.Name;
        Solid("Left barrier", GameLayers.Barriers, new MeshCollider { Mesh = leftWall, Surface = Surfaces.Wall });
        Solid("Right barrier", GameLayers.Barriers, new MeshCollider { Mesh = rightWall, Surface = Surfaces.Wall });
        if (circuit.PitLane is { } pit)
        {
            var size = new Vector3(Barriers.PitWallThickness, 2.6f, pit.WallTo - pit.WallFrom);
            var center = new Vector3(circuit.HalfWidth + PitLane.Gap / 2f, 0.3f, (pit.WallFrom + pit.WallTo) / 2f);
            Solid("Pit wall", GameLayers.Barriers, new BoxCollider { Center = center, Size = size, Surface = Surfaces.Wall });
        }

        SceneObject Solid(string name, int layer, Collider collider) =>
            new SceneObject(name, parent) { Layer = layer }.Add(collider).Owner;
    }

    private bool IsPit(CircuitPoint point) => circuit.PitLane?.Opening(circuit.Signed(point.Distance)) > 0f;

    private float Barrier(CircuitPoint point, int side) => side * circuit.BarrierOffset(point.Distance, side);

    /// <summary>Joins each station's cut to the next. It faces up where the cut runs from left to right.</summary>
    private Mesh Ribbon(Func<CircuitPoint, Vector3[]> cut)
    {
        Vector3[] positions = [.. stations.SelectMany(cut)];
        int columns = positions.Length / stations.Length;
        List<int> triangles = [];
        for (int near = 0; near < positions.Length; near++)
        {
            int far = (near + columns) % positions.Length;
            if (near % columns < columns - 1)
                triangles.AddRange(near, far, far + 1, near, far + 1, near + 1);
        }

        return new Mesh("Track shell") { Positions = positions, Triangles = [.. triangles] };
    }
}
