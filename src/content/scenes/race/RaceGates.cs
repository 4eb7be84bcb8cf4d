/*
 * Builds the visible parts of gates that RaceLayout has already placed as triggers. Arch gathers
 * posts, lights, truss, banner and a road stripe into one mesh, then hangs it and a caption under
 * the gate. Confetti puts six inactive cannons along the road past the finish line, three on each
 * side. Both turn road positions into the gate's local space, so the gate must have its final pose
 * before they are called.
 */
namespace Hairpin.Content;

/// <summary>What can be seen of a layout: the arches of its gates, and the confetti at its finish line.</summary>
internal static class RaceGates
{
    private const float Clearance = 6f;
    private const float BannerHeight = 2.2f;
    private const float BannerHalfWidth = 7f;

    /// <summary>A lit banner on a truss whose posts stand behind the barriers, and a stripe on the road below it.</summary>
    public static void Arch(Circuit circuit, float distance, SceneObject gate, string caption, Color color)
    {
        (float left, float right) = (-circuit.BarrierOffset(distance, -1) - 0.9f, circuit.BarrierOffset(distance, 1) + 0.9f);
        // The banner's centre: 6 + 2.2 / 2 = 7.1 m, which leaves its lower edge at Clearance.
        const float Middle = Clearance + BannerHeight / 2f;
        var mesh = new MeshBuilder();
        foreach (float x in (float[])[left, right])
        {
            mesh.With(Palette.Charcoal, Materials.Matte).TaperedBox(new Vector3(x, -2f, 0f), new(1.1f), new(0.7f), Middle + 2.7f);
            mesh.With(color, Materials.Glow).Box(new Vector3(x, Middle / 2f + 0.8f, -0.5f), new Vector3(0.3f, Middle - 1.6f, 0.15f));
        }

        // The barriers may stand at different distances, so the truss is centred between the posts
        // and not on the road: posts at -10 and 12 give a centre of 1 and a width of 22.
        mesh.With(Palette.Charcoal, Materials.Matte).Box(new Vector3((left + right) / 2f, Middle, 0f),
            new Vector3(right - left, 0.9f, 0.5f));
        mesh.With(color, Materials.Glow).Box(new Vector3(0f, Middle, -0.1f), new Vector3(2f * BannerHalfWidth, BannerHeight, 0.6f));
        // Keeps the colour and glow of the With call before it, so it must stay behind that call.
        mesh.Box(new Vector3((left + right) / 2f, Middle, -0.2f), new Vector3(right - left, 0.25f, 0.2f));

        // Each corner is looked up on the circuit, so the stripe follows the road where it bends.
        // The 2 cm of height keep it from flickering against the surface.
        Vector3 OnRoad(float along, float side) =>
            gate.Transform.PointToLocal(circuit.At(distance + along).Beside(side * circuit.HalfWidth, 0.02f));
        mesh.With(color, Materials.Marking).Face(Vector3.Up, OnRoad(0f, -1f), OnRoad(0.8f, -1f), OnRoad(0.8f, 1f), OnRoad(0f, 1f));

        var arch = new SceneObject("Arch", gate) { Layer = GameLayers.Default };
        mesh.ToModel(caption).AddTo(arch);
        // The banner's near face is at -0.1 - 0.6 / 2 = -0.4, so the text stands 0.1 m in front of
        // it.
        new SceneObject("Caption", arch).At(0f, Middle, -0.5f).Add(new TextMesh
        {
            Text = caption,
            Font = Theme.BannerFont,
            FontSize = 16f,
            Color = Palette.Ink,
        });
    }

    /// <summary>Pairs of cannons along the road beyond the line, inactive until a win.</summary>
    public static SceneObject[] Confetti(Circuit circuit, SceneObject finishLine) =>
    [
        .. from along in (float[])[15f, 45f, 80f]
           from side in (float[])[-1f, 1f]
           select Cannon(finishLine, finishLine.Transform.PointToLocal(circuit.At(along).Beside(side * circuit.HalfWidth, 1f)), side),
    ];

    private static SceneObject Cannon(SceneObject parent, Vector3 place, float side)
    {
        var cannon = new SceneObject("Confetti", parent) { Layer = GameLayers.Default };
        // Switched off before the particles are added, so that the burst does not go off while the
        // scene is built.
        cannon.SetActive(false);
        // A cannon on the right is yawed to -90 and one on the left to 90, so both fire upwards
        // and in over the road.
        cannon.At(place, new Vector3(-50f, -90f * side, 0f)).Add(new Particles
        {
            SharedMaterial = Particles.FlakeMaterial,
            Loops = false,
            Duration = 5f,
            Burst = 90,
            Rate = 45f,
            Spread = 35f,
            Lifetime = (2.5f, 4f),
            Speed = (10f, 22f),
            Size = (0.14f, 0.24f),
            Palette = [Palette.Yellow, Palette.Pink, Palette.Sky, Palette.Lime, Palette.White],
            EndTint = Color.White,
            Acceleration = Vector3.Down * 4f,
            Drag = 1.6f,
            Spin = 540f,
        });
        return cannon;
    }
}
