using Hairpin.Game;

namespace Hairpin.Content;

/// <summary>Wires a bike's beacons, red on the left and blue on the right, and its siren.</summary>
internal static class PoliceFitting
{
    private const float SirenVolume = 0.3f;

    public static void Fit(Racer racer, Vector3[] beacons) => racer.Root.Add(new PoliceLights
    {
        time = 14f,
        policeAudioSource = Siren(racer),
        policeAudioClips = [Sounds.Siren],
        RedLights = [Beacon(racer.Model, Palette.TailLight, [.. beacons.Select(beacon => beacon with { X = -beacon.X })])],
        BlueLights = [Beacon(racer.Model, Palette.Blue.LerpTo(Palette.Sky, 0.4f), beacons)],
    });

    /// <summary>It loops by itself: restarted by the lights, it would fall silent for a frame and click.</summary>
    private static SoundSource Siren(Racer racer)
    {
        SoundSource siren = racer.AddSound(new SceneObject("Siren", racer.Root), SirenVolume);
        siren.Loop = true;
        return siren;
    }

    /// <summary>One light serves all the lamps of a colour, since only a few can shine at once.</summary>
    private static Light Beacon(VehicleModel model, Color color, Vector3[] lamps)
    {
        SceneObject faces = Recipes.Cached((nameof(Beacon), model.Info.Model, color), () => LitLamps(color, lamps))
            .Place("Lit Beacons", model.Frame);
        faces.Require<MeshRenderer>().CastsShadows = false;
        SceneObject holder = model.Mount("Beacon", lamps[0] + new Vector3(3f * lamps[0].X, 0.3f, 0f)).Owner;
        Light light = holder.Add(new Light { Color = color, Intensity = 1.3f, Range = 3.6f });
        holder.Add(new LampFace(light, faces));
        return light;
    }

    private static Model LitLamps(Color color, Vector3[] lamps)
    {
        const float Glare = 0.42f;
        var mesh = new MeshBuilder();
        foreach (Vector3 lamp in lamps)
        {
            mesh.With(color.LerpTo(Color.White, 0.45f), Materials.Glow).BevelledBox(lamp, new Vector3(0.14f, 0.08f, 0.1f), 0.018f);
            for (int side = 0; side < 4; side++)
            {
                using (mesh.At(lamp, 90f * side * Vector3.Up, new Vector3(Glare)))
                    mesh.With(color, Materials.Flare)
                        .Quad(new(-1f, -1f, -0.2f), new(-1f, 1f, -0.2f), new(1f, 1f, -0.2f), new(1f, -1f, -0.2f));
            }
        }
        return mesh.ToModel("Lit beacons");
    }
}
