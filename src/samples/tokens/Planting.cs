namespace Hairpin.Content.Samples;

/// <summary>Trees for the token samples' level ground.</summary>
internal static class Planting
{
    /// <summary>Stands one of the plants on a patch of shade, at a random turn, size and tone.</summary>
    public static void Plant(this Scenery scenery, IReadOnlyList<Prop> plants, Vector3 place, Random random, float size = 1f)
    {
        (Prop plant, float scale) = (random.OneOf(plants), size * random.Between(0.8f, 1.3f));
        place.Y = TokenRoadArt.GroundLevel;
        scenery.Put(plant, place, random.Between(0f, 360f), scale, Color.White.Shaded(random.Between(0.85f, 1f)));

        MeshBuilder ground = scenery.Flat(place).With(Color.White with { A = 0.4f }, Materials.BlobShadow);
        float reach = 1.3f * scale * plant.Bounds.Size.X;
        using (ground.At(place + 0.04f * Vector3.Up, new Vector3(-90f, 0f, 0f)))
            ground.Pane(Vector3.Zero, reach, reach);
    }
}
