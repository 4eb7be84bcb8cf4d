using Hairpin.Game;

namespace Hairpin.Content.Samples;

internal static partial class WorkshopBooths
{
    /// <summary>One effect serves two mortars in turn.</summary>
    private static void ShowConfetti(SceneObject booth)
    {
        Transform[] mortars = [Mortar(-1f), Mortar(1f)];
        var confetti = new SceneObject("Confetti", booth);
        confetti.Add(new Particles
        {
            SharedMaterial = Particles.FlakeMaterial,
            Loops = false,
            Duration = 0.5f,
            Rate = 220f,
            Spread = 16f,
            Speed = (4f, 8f),
            Size = (0.1f, 0.17f),
            Lifetime = (1.2f, 1.8f),
            Drag = 2.2f,
            Spin = 400f,
            Acceleration = 3f * Vector3.Down,
            EndTint = Color.White,
            Palette = [Palette.Yellow, Palette.Pink, Palette.Sky, Palette.Lime, Palette.White],
        });
        booth.Add(new SampleRoutine(Fire(confetti.Add<EffectBehaviour>())));

        Transform Mortar(float side) => Piece("Mortar", booth, mesh =>
        {
            mesh.With(Palette.Pink).Tube(default, 0.9f * Vector3.Forward, 0.2f, 12, endRadius: 0.3f);
            mesh.With(Palette.Steel).Sphere(default, 0.34f);
        }).At(new Vector3(1.3f * side, 0.2f, 0f), new Vector3(-66f, -90f * side, 0f)).Transform;

        IEnumerable<Wait> Fire(EffectBehaviour effect)
        {
            for (int turn = 0; ; turn = 1 - turn)
            {
                Transform mortar = mortars[turn];
                effect.Spawn(new EffectBehaviour.EffectSpawnParameters(mortar, 0.8f * mortar.Forward, parentToTransform: false));
                yield return Wait.Seconds(2f);
            }
        }
    }

    /// <summary>Two fires that differ only in whether their flames are drawn before or after their smoke.</summary>
    private static void ShowSorting(SceneObject booth)
    {
        foreach (int order in (int[])[1, -1])
        {
            Caption(booth, order > 0 ? "IN FRONT" : "BEHIND", -order);
            SceneObject drum = Piece("Drum", booth, mesh => mesh.With(Palette.Red).Cylinder(default, 0.42f, 0.8f)).At(-order, 0f, 0f);
            Plume(drum, Materials.Smoke, Palette.Steel, size: 0.9f, seconds: 1.5f, growth: 1.6f);
            Plume(drum, Particles.GlowMaterial, Palette.Orange, size: 0.8f, seconds: 1f, growth: 0.3f)
                .Add(new ChangeParticleSystemSortingOrder { NewSortingOrder = order });
        }

        static SceneObject Plume(SceneObject drum, Material material, Color color, float size, float seconds, float growth) =>
            new SceneObject("Plume", drum).At(0.95f * Vector3.Up, new Vector3(-90f, 0f, 0f)).Add(new Particles
            {
                SharedMaterial = material,
                StartColor = color,
                Rate = 14f,
                Spread = 8f,
                Speed = (1f, 1.4f),
                Size = (0.8f * size, size),
                Lifetime = (0.7f * seconds, seconds),
                Growth = growth,
            }).Owner;
    }

    private static void ShowMorph(SceneObject booth)
    {
        (float, float)[] cone =
        [
            (0.9f, 0f), (0.9f, 0.14f), (0.7f, 0.16f), (0.58f, 0.7f), (0.45f, 1.3f),
            (0.33f, 1.8f), (0.2f, 2.3f), (0.12f, 2.6f), (0f, 2.62f),
        ];
        (float, float)[] cup =
        [
            (0.7f, 0f), (0.68f, 0.25f), (0.18f, 0.45f), (0.14f, 1.1f), (0.62f, 1.4f),
            (0.92f, 2f), (0.98f, 2.7f), (0.88f, 2.7f), (0f, 1.8f),
        ];
        var shape = new SceneObject("Cone and cup", booth);
        shape.Add(new MeshRenderer(Turned(cone), new Material { Color = Palette.Yellow, Specular = 0.8f, Reflectivity = 0.15f }));
        booth.Add(new SampleRoutine(Blend(shape.Add(new MeshMorpher { morphMesh = Turned(cup) }))));

        // It overshoots, so that each shape rests a while.
        static IEnumerable<Wait> Blend(MeshMorpher morpher)
        {
            while (true)
            {
                morpher.SetMorph(0.5f + 0.8f * MathF.Sin(1.2f * Clock.Time));
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>A profile spun about the y axis, whose every vertex has a texture coordinate of its own.</summary>
    private static Mesh Turned((float Radius, float Height)[] profile)
    {
        const int Sides = 20;
        var builder = new MeshBuilder();
        foreach ((int ring, (float radius, float height)) in profile.Index())
        {
            for (int side = 0; side < Sides; side++)
            {
                Vector3 place = Rotations.Euler(0f, 360f * side / Sides, 0f) * new Vector3(0f, height, radius);
                int here = builder.Vertex(place, Vector3.Up, new Vector2((float)side / Sides, (float)ring / profile.Length));
                int next = ring * Sides + (side + 1) % Sides;
                if (ring > 0)
                    builder.Triangle(here, here - Sides, next - Sides).Triangle(next - Sides, next, here);
            }
        }
        Mesh mesh = builder.ToMesh();
        mesh.RecalculateNormals();
        return mesh;
    }

    private static Action ShowSpeaker(SceneObject booth)
    {
        const float NoteSeconds = 2f;
        Caption(booth, "Press 5", 0f);
        SceneObject speaker = Piece("Speaker", booth, mesh =>
        {
            mesh.With(Palette.Blue).BevelledBox(1.25f * Vector3.Up, new Vector3(1.6f, 2.5f, 1f), 0.08f);
            foreach ((float y, float radius) in new[] { (0.85f, 0.6f), (1.95f, 0.32f) })
            {
                mesh.With(Palette.Silver).Tube(new Vector3(0f, y, 0f), new Vector3(0f, y, -0.53f), radius, 18);
                mesh.With(Palette.Ink).Tube(new Vector3(0f, y, 0f), new Vector3(0f, y, -0.55f), 0.85f * radius, 18);
                mesh.With(Palette.Steel).Sphere(new Vector3(0f, y, -0.5f), 0.3f * radius);
            }
        });
        SceneObject note = Template.Build(() =>
        {
            SceneObject template = new SceneObject("Note").At(new Vector3(0f, 0.85f, -0.7f), 180f * Vector3.Up);
            template.Add(new RandomSound { soundClips = [Sounds.Coin, Sounds.Reward, Sounds.Booster, Sounds.Go], maxDistance = 60f });
            template.Add(new Particles
            {
                SharedMaterial = Particles.GlowMaterial,
                StartColor = Theme.Cool,
                Loops = false,
                Rate = 0f,
                Burst = 50,
                Spread = 70f,
                Speed = (2f, 3f),
                Size = (0.2f, 0.35f),
            });
            return template;
        });
        return () => note.Clone(speaker).Destroy(NoteSeconds);
    }
}
