using EndlessMode;

namespace Hairpin.Content;

/// <summary>The templates of the highway's everyday traffic.</summary>
internal static class HighwayTraffic
{
    /// <summary>Light enough for the game's fixed impulses to shove it visibly.</summary>
    private const float Mass = 600f;

    private const float DetailDistance = 110f;
    private const float LampDistance = 130f;
    private const float HullShare = 0.92f;

    /// <summary>With their speeds in km/h, which lie close together or the cars would bunch into walls.</summary>
    private static readonly (TrafficKind Kind, int Count, float Speed)[] Fleet =
    [
        (TrafficKind.Hatchback, 5, 168f), (TrafficKind.Saloon, 5, 172f), (TrafficKind.Taxi, 2, 174f), (TrafficKind.Van, 3, 166f),
        (TrafficKind.Pickup, 3, 168f), (TrafficKind.Bus, 2, 160f), (TrafficKind.Lorry, 2, 160f),
    ];

    /// <summary>Every car of the fleet, with the kinds mixed as they are to follow each other.</summary>
    public static IEnumerable<(TrafficKind Kind, Color Paint, float Speed)> Cars => Fleet
        .SelectMany((entry, place) =>
            Enumerable.Range(0, entry.Count).Select(i => (entry, Turn: (i + place * 0.37f % 1f) / entry.Count)))
        .OrderBy(car => car.Turn)
        .Select((car, i) => (car.entry.Kind, TrafficModel.Paints[i * 3 % TrafficModel.Paints.Count], car.entry.Speed));

    /// <summary>Makes the meshes ahead of time, on any thread.</summary>
    public static void Prepare()
    {
        foreach ((TrafficKind kind, Color paint, _) in Cars)
            Distant(kind, paint);
    }

    public static QV_TrafficCar Pooled(TrafficKind kind, Color paint, float speed, bool isDark) => Template.Build(() =>
    {
        SceneObject root = Build(kind, paint, EndlessTags.Traffic);
        Bounds box = TrafficModel.BoundsOf(kind);
        var tailLamp = new Vector3(box.Extents.X - 0.3f, MathF.Min(0.55f * box.Size.Y, 0.95f), box.Min.Z - 0.45f);
        return root.Add(new QV_TrafficCar
        {
            layer = LayerMask.Of(GameLayers.TrafficCar),
            maximumSpeed = speed,

            // A lane change takes about a second, so that the player can see it coming.
            sideAcc = 70f,
            headlightsOn = isDark,
            brakeLights = Lamps(root, tailLamp, Palette.TailLight, size: isDark ? 3.6f : 1.6f),
            signalLights = Lamps(root, tailLamp + new Vector3(0.2f, 0.1f, 0f), Palette.Orange, size: 1.6f),
            engineSoundSource = root.Add(new SoundSource
            {
                Clip = Sounds.Engine(EngineNote.Traffic),
                Loop = true,
                PlayOnEnable = true,
                SpatialBlend = 1f,
                MinDistance = 8f,
                MaxDistance = 60f,
            }),
        });
    });

    /// <summary>A model on a body that floats at road height, for any of the traffic's drivers.</summary>
    public static SceneObject Build(TrafficKind kind, Color paint, string tag = "", SceneEntity? parent = null)
    {
        var root = new SceneObject($"{kind}", parent) { Tag = tag };
        Bounds box = TrafficModel.BoundsOf(kind);
        root.Add(new Body { Mass = Mass, UseGravity = false });
        root.Add(new BoxCollider { Center = box.Center, Size = box.Size * HullShare });

        SceneObject look = TrafficModel.Build(kind, paint, root);
        look.Add<Arrival>();
        look.AllInChildren<Renderer>().ForEach(renderer => renderer.MaxDrawDistance = DetailDistance);
        Distant(kind, paint).AddTo(look).MinDrawDistance = DetailDistance;
        return root;
    }

    /// <summary>The same shape in the cheapest material but for its lamps, and without the faces that look down the road.</summary>
    private static Model Distant(TrafficKind kind, Color paint) => Recipes.Cached((nameof(Distant), kind, paint), () =>
    {
        (Mesh whole, Material[] materials) = TrafficModel.Of(kind, paint);
        var mesh = new MeshBuilder();
        foreach ((int subMesh, Material material) in materials.Index())
        {
            mesh.Material = material == Materials.Glow ? material : Materials.Matte;
            foreach (int[] corners in whole.GetTriangles(subMesh).ToArray().Chunk(3))
            {
                if (whole.Normals[corners[0]] is { Z: < 0.5f, Y: > -0.5f })
                    mesh.With(whole.Colors[corners[0]])
                        .Triangle(whole.Positions[corners[0]], whole.Positions[corners[1]], whole.Positions[corners[2]]);
            }
        }
        return mesh.ToModel($"Distant {kind}");
    });

    /// <param name="size">Metres across the glare of a lamp that is full on.</param>
    private static Light[] Lamps(SceneObject car, Vector3 right, Color color, float size) =>
    [
        .. ((Vector3[])[right with { X = -right.X }, right]).Select(place =>
        {
            SceneObject lamp = new SceneObject("Lamp", car).At(place);
            lamp.Add(new LensFlare
            {
                Brightness = 0f,
                Size = size * QV_LensFlare.IntensityPerBrightness,
                MaxDrawDistance = LampDistance,
            });
            lamp.Add<QV_LensFlare>();
            return lamp.Add(new Light { Color = color, Intensity = 0f });
        }),
    ];
}
