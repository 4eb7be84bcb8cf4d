/*
 * Puts together the hall that the menu's showroom and the win scene share: walls, coloured strips,
 * mirroring floor, ground collider and lights, all under one root. AddTurntable lays a ring for a
 * vehicle in it, and NewCamera gives a lens to view it with. The models come from caches, which
 * Prepare can fill ahead of time. Sky and sun are shared state in Atmosphere, set when the root is
 * enabled and not when it is built.
 */
using Hairpin.Game;
using Quarl;

namespace Hairpin.Content;

/// <summary>A round hall with a polished floor, lit for showing one vehicle at its centre.</summary>
internal static class Garage
{
    private const int RingSides = 64;
    private const float Lift = 0.004f;

    /// <summary>Never seen itself: it is what paint and glass mirror, and the light from all round.</summary>
    private static readonly Sky Studio = new()
    {
        Name = "Studio",
        Zenith = Color.Hex(0xDCE6FA),
        Horizon = Color.Hex(0x56658A),
        Ground = Color.Hex(0x10141E),
        DiscSize = 0f,
        CloudCover = 0f,
        AmbientAbove = Color.Hex(0x9AA6C2),
        AmbientBelow = Color.Hex(0x585C70),
    };

    private static readonly Material Polished = new(Shading.Mirror) { Name = nameof(Polished), Reflectivity = 0.36f };
    private static readonly Material Inlay = new(Shading.Unlit) { Name = nameof(Inlay), DecalLevel = 1 };

    private static Model Floor => Recipes.Cached(nameof(Floor), DrawFloor);

    /// <summary>
    /// Reading the getters is what draws and caches the models; the values themselves are dropped.
    /// The turntable rings are not among them and are drawn when AddTurntable first needs each
    /// size.
    /// </summary>
    public static void Prepare() => _ = (GarageWalls.Model, GarageWalls.Trim, Floor);

    public static Camera NewCamera() => new() { Clear = CameraClear.Color, Background = Theme.Night, Near = 0.5f, Far = 60f };

    /// <summary>While the hall is active, its light takes the place of the scene's sky and sun.</summary>
    public static void Build(SceneObject parent, Color trim)
    {
        var root = new SceneObject("Garage", parent);
        GarageWalls.Model.AddTo(new SceneObject("Walls", root)).CastsShadows = false;
        MeshRenderer strips = GarageWalls.Trim.AddTo(new SceneObject("Trim", root));
        strips.CastsShadows = false;

        var floor = new SceneObject("Floor", root) { Layer = GameLayers.Water };
        floor.Add(new MeshRenderer(Floor.Mesh, Polished.Copy()) { CastsShadows = false });
        floor.Add(new Reflection { reflectionQuality = Reflection.ReflectionQuality.Medium });
        // This collider has no renderer. Its middle lies 0.5 down and it is 1 high, so its top is
        // at y = 0, level with the drawn floor.
        new SceneObject("Ground", root) { Layer = GameLayers.Ground }
            .Add(new BoxCollider
            {
                Center = 0.5f * Vector3.Down,
                Size = new Vector3(2f * GarageWalls.Radius, 1f, 2f * GarageWalls.Radius),
            });

        Light key = new SceneObject("Key light", root).At(default, new Vector3(52f, 28f, 0f))
            .Add(new Light { Kind = LightKind.Directional, Color = Color.Hex(0xFFF6EA), Intensity = 1.05f });
        Light glow = new SceneObject("Floor light", root).At(3.5f, 1.2f, 4.5f).Add(new Light { Range = 8f, Intensity = 1.4f });
        root.Add(new GarageColorChanger { colorToaApply = trim, renderers = [strips], floorLight = glow });
        // Runs on enabling, so a hall that is built hidden, as the champion's is, leaves the
        // race's sky alone until it is shown.
        root.Add(new EnableDisableEventHandler
        {
            onEnableEvent = () => (Atmosphere.Sky, Atmosphere.Sun, Atmosphere.Haze) = (Studio, key, 0f),
        });
    }

    /// <summary>A ring of light with marks that show it turning. It lies flush, so that the floor still mirrors the vehicle.</summary>
    public static void AddTurntable(SceneObject parent, VehicleInfo vehicle)
    {
        float radius = vehicle.IsBike ? 1.6f : 2.9f;
        Model ring = Recipes.Cached((nameof(AddTurntable), radius), () => DrawTurntable(radius));
        ring.AddTo(new SceneObject("Turntable", parent) { Layer = GameLayers.Water }).CastsShadows = false;
    }

    private static Model DrawTurntable(float radius)
    {
        const int Marks = 36;
        var mesh = new MeshBuilder { Material = Inlay };
        mesh.With(Color.Hex(0xB8C6E4)).Lathe([new(radius, Lift), new(0.98f * radius, Lift)], RingSides);
        // The marks stand 10 degrees apart, with every third in the accent colour. Scaling by the
        // radius lets their corners be given as shares of it: for a car, 0.935 to 0.96 becomes
        // 2.71 to 2.78, just inside the ring's inner edge at 2.84.
        for (int mark = 0; mark < Marks; mark++)
        {
            using MeshBuilder.Scope turned =
                mesh.At(Lift * Vector3.Up, 360f * mark / Marks * Vector3.Up, new Vector3(radius, 1f, radius));
            mesh.With(mark % 3 == 0 ? Theme.Accent : Theme.Hovered)
                .Quad(new(-0.04f, 0f, 0.935f), new(-0.025f, 0f, 0.96f), new(0.04f, 0f, 0.96f), new(0.025f, 0f, 0.935f));
        }
        return mesh.ToModel("Turntable");
    }

    /// <summary>Rings that darken outwards from a pool of light, parted by fine joints.</summary>
    private static Model DrawFloor()
    {
        const float Joint = 0.05f;
        (float Radius, uint Color)[] rings =
            [(0f, 0x6B7690), (2f, 0x5A647C), (3.6f, 0x3C4459), (5.5f, 0x272E40), (8f, 0x1B2130), (GarageWalls.Radius + 1f, 0x171C2A)];
        var mesh = new MeshBuilder();
        // Each pair of neighbours makes one ring, shaded from the inner entry's colour to the
        // outer's, then a darker joint: the second pair runs from 2 to 3.55 and its joint on to
        // 3.6. The innermost has no joint. The last radius goes 1 past the walls, to cover the
        // corners between bays.
        foreach (((float Radius, uint Color) inner, (float Radius, uint Color) outer) in rings.Zip(rings.Skip(1)))
        {
            float edge = outer.Radius - (inner.Radius > 0f ? Joint : 0f);
            Band(inner.Radius, Color.Hex(inner.Color), edge, Color.Hex(outer.Color));
            Band(edge, Color.Hex(outer.Color).Shaded(0.7f), outer.Radius, Color.Hex(outer.Color).Shaded(0.7f));
        }
        return mesh.ToModel("Floor");

        void Band(float from, Color inside, float to, Color outside)
        {
            // An empty band, such as the innermost ring's joint from 2 to 2, draws nothing.
            for (int side = 0; side < RingSides && to > from; side++)
            {
                (Vector3 left, Vector3 right) = (Outwards(side), Outwards(side + 1));
                mesh.Graded(from * left, to * left, to * right, from * right, inside, outside);
            }
        }

        static Vector3 Outwards(int side) => Rotations.Euler(0f, 360f * side / RingSides, 0f) * Vector3.Forward;
    }
}
