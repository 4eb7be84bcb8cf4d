/*
 * Carries the road over water on a suspension bridge whose shape follows from the distance to the
 * nearer end of the stretch. Height drops the land to the sea bed between the two ends. Furnish
 * draws the part of the cables and towers that falls within one patch, then sets ships and other
 * props on the water. The cable is worked out from metres along the whole stretch, so its pieces
 * meet at patch borders.
 */
namespace Hairpin.Content;

/// <summary>A suspension bridge over a sound with islands and ships.</summary>
internal sealed class BridgeStretch : Stretch
{
    private const float SeaBed = -30f;
    private const float CableX = Highway.HalfWidth + 1.6f;
    private const float TowerHeight = 62f;
    private const float LowestCable = 4f;
    private const int HangersPerPatch = 20;

    // Metres from either end of the stretch.
    private const float AnchorAt = 50f;
    private const float TowerAt = 275f;

    private static readonly Color Paint = Palette.Red.LerpTo(Palette.Orange, 0.3f);

    public override Color Haze => Color.Hex(0xA8E4F5);
    public override Color? WallStripe => Paint;
    public override int LampsPerPatch => 4;

    public override float Height(Vector2 place, float clearance)
    {
        // Islands rise only beyond 150 m from the barrier, so the water by the bridge stays open;
        // at full strength the land is -30 + 75 = 45 m high. The last factor brings it back to 0
        // near both ends, where the road meets land.
        float islands = 75f * Country.Ramp(clearance, 150f, 320f) * Country.Ramp(Country.Patches(place, 260f), 0.52f, 0.75f);
        return (SeaBed + islands) * Country.Ramp(FromEnd(place.Y), AnchorAt, AnchorAt + 70f);
    }

    public override Color GroundColor(Vector3 place, float steepness) =>
        Palette.Sand.LerpTo(Palette.Leaf, Country.Ramp(place.Y, -3f, 6f));

    public override void Furnish(PatchSite site)
    {
        MeshBuilder mesh = site.Standing.With(Paint);
        mesh.Mirrored(() => DrawCable(mesh, site.Start));
        // Both towers, moved into the patch's coordinates; the half-open range gives one on a
        // patch border to a single patch.
        foreach (float tower in (ReadOnlySpan<float>)[TowerAt - site.Start, Highway.StretchLength - TowerAt - site.Start])
        {
            if (tower is >= 0f and < Highway.PatchLength)
                DrawTower(site, tower);
        }

        // Put rather than Stand, which would drop a ship because the sea bed lies under water.
        if (site.Number is 1 or 2)
            site.Put(Freight.Ship(), new Vector3(site.Number == 1 ? 120f : -150f, PatchGround.SeaLevel, 150f), 60f * site.Number,
                1.2f);
        if (site.Number == 3)
            site.Put(Landmarks.Lighthouse(), new Vector3(60f, PatchGround.SeaLevel + 1f, 90f), 0f, 1.4f);
        for (int i = 0; i < 6; i++)
        {
            Vector3 place =
                site.Ground.On(site.Random.Side() * site.Random.Between(30f, 200f), site.Random.Between(0f, Highway.PatchLength));
            if (place.Y < PatchGround.SeaLevel - 5f)
                site.Put(Freight.Yacht(i % 2 == 0 ? Palette.Yellow : Palette.Pink), place with { Y = PatchGround.SeaLevel },
                    70f * i, 1.3f);
        }
    }

    private static float FromEnd(float along) => MathF.Min(along, Highway.StretchLength - along);

    private static float CableHeight(float along)
    {
        float fromEnd = FromEnd(along);
        // Both branches give TowerHeight at the tower, so the cable has no break there. Halfway
        // from tower to mid-span it hangs at 4 + 58 * 0.25 = 18.5 m.
        return fromEnd < TowerAt
            ? TowerHeight * MathF.Pow(Maths.InverseLerp(AnchorAt, TowerAt, fromEnd), 1.5f)
            : float.Lerp(LowestCable, TowerHeight, MathF.Pow(Maths.InverseLerp(Highway.StretchLength / 2f, TowerAt, fromEnd), 2f));
    }

    private static void DrawCable(MeshBuilder mesh, float start)
    {
        const float Step = Highway.PatchLength / HangersPerPatch;
        mesh.With(Palette.Concrete).Strip(Highway.HalfWidth + 0.8f, CableX + 0.8f, 0f, Highway.PatchLength);
        foreach (float z in PatchSite.Steps(HangersPerPatch))
        {
            Vector3 near = new(CableX, CableHeight(start + z), z), far = new(CableX, CableHeight(start + z + Step), z + Step);
            // With both ends at road level, the cable has not left its anchorage yet.
            if (near.Y + far.Y <= 0f)
                continue;
            mesh.With(Paint, Materials.Matte).Rod(near, far, 0.45f);
            mesh.With(Palette.White).Post(near with { Y = -0.1f }, 0.11f, near.Y + 0.1f, 3);
            mesh.With(Palette.Lamplight, SceneryMaterials.NightGlow).Pane(near + Vector3.Up * 0.8f, -0.7f, 0.7f);
        }
    }

    private static void DrawTower(PatchSite site, float z)
    {
        MeshBuilder mesh = site.Standing.With(Paint);
        // From the sea bed at -30 to 3 m above the cable's peak, 95 m in all.
        mesh.Mirrored(() =>
            mesh.TaperedBox(new(CableX + 0.8f, SeaBed, z), new(4f, 6f), new(2.6f, 3.4f), TowerHeight + 3f - SeaBed, new(-0.5f, 0f)));
        foreach (float height in (ReadOnlySpan<float>)[15f, 37f, TowerHeight - 4f])
            mesh.Block(new(0f, height, z), 2f * CableX, 4.5f, 2.6f);
        site.Shade(z + 8f, z + 13f);
    }
}
