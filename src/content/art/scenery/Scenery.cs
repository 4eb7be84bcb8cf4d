namespace Hairpin.Content;

/// <summary>
/// Merges static shapes by the square of the map that they stand in, so that a camera draws few meshes and can skip most.
/// </summary>
public sealed class Scenery(float squareSize = 180f)
{
    private readonly Dictionary<(int X, int Z, bool CastsShadows), MeshBuilder> squares = [];

    /// <summary>Where to draw something that stands at this place.</summary>
    public MeshBuilder Standing(Vector3 place) => Square(place, castsShadows: true);

    /// <summary>Where to draw something that casts no shadow worth having: the ground, or what is far from the road.</summary>
    public MeshBuilder Flat(Vector3 place) => Square(place, castsShadows: false);

    public void Put(Prop prop, Vector3 place, float yaw = 0f, float scale = 1f, Color? tint = null, bool castsShadows = true)
    {
        MeshBuilder mesh = Square(place, castsShadows);
        using (mesh.At(place, new Vector3(0f, yaw, 0f), new Vector3(scale)))
            mesh.Append(prop.Shape, tint);
    }

    public SceneryPiece[] Finish() =>
    [
        .. from square in squares
           let model = square.Value.ToModel("Scenery")
           from afterDark in (bool[])[false, true]
           let part = Part(model, material => SceneryMaterials.ShowsOnlyAfterDark(material) == afterDark)
           where part.Materials.Length > 0
           select new SceneryPiece(part, square.Key.CastsShadows && !afterDark, afterDark),
    ];

    /// <summary>The sub-meshes of some materials, with only the vertices that they use.</summary>
    private static Model Part(Model model, Predicate<Material> wanted)
    {
        if (Array.TrueForAll(model.Materials, wanted))
            return model;

        Mesh whole = model.Mesh, part = new(whole.Name);
        List<Material> materials = [];
        List<int> used = [];
        var renumbered = new int?[whole.Positions.Length];
        for (int subMesh = 0; subMesh < model.Materials.Length; subMesh++)
        {
            if (!wanted(model.Materials[subMesh]))
                continue;
            part.SetTriangles(materials.Count, Array.ConvertAll(whole.GetTriangles(subMesh).ToArray(), Renumber));
            materials.Add(model.Materials[subMesh]);
        }

        (part.Positions, part.Normals) = (Used(whole.Positions), Used(whole.Normals));
        (part.Colors, part.Uvs) = (Used(whole.Colors), Used(whole.Uvs));
        return new Model(part, [.. materials]);

        T[] Used<T>(T[] values) => values.Length == 0 ? values : [.. used.Select(index => values[index])];

        int Renumber(int index)
        {
            if (renumbered[index] is null)
                used.Add(index);
            return renumbered[index] ??= used.Count - 1;
        }
    }

    private MeshBuilder Square(Vector3 place, bool castsShadows)
    {
        // Squares are centred on the origin, where a start line and its stands would otherwise be cut in four.
        var key = (Maths.RoundToInt(place.X / squareSize), Maths.RoundToInt(place.Z / squareSize), castsShadows);
        if (!squares.TryGetValue(key, out MeshBuilder? mesh))
            squares[key] = mesh = new MeshBuilder();
        return mesh.With(Color.White, Materials.Matte);
    }
}

/// <summary>One merged mesh of a <see cref="Scenery"/>.</summary>
public sealed record SceneryPiece(Model Model, bool CastsShadows, bool AfterDark)
{
    /// <summary>Adds it to the scene, under <paramref name="lamps"/> if it shows only after dark.</summary>
    public void Show(SceneObject parent, SceneObject lamps) =>
        new SceneObject("Scenery", AfterDark ? lamps : parent)
            .Add(new MeshRenderer(Model.Mesh, Model.Materials) { CastsShadows = CastsShadows });
}
