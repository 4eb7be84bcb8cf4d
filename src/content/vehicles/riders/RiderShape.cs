using static Hairpin.Content.Coachwork;

namespace Hairpin.Content;

/// <summary>
/// The rigid pieces of a rider in leathers, each about its own joint. A limb's pieces run along +z with the knee or elbow
/// towards +y; the trunk stands along +y. The suit takes the bike's paint.
/// </summary>
internal sealed class RiderShape
{
    public const float UpperArmLength = 0.28f;
    public const float ForearmLength = 0.26f;
    public const float ThighLength = 0.42f;
    public const float ShinLength = 0.41f;

    public static readonly Vector3 Waist = new(0f, 0.08f, 0f);
    public static readonly Vector3 Neck = new(0f, 0.45f, 0.01f);
    public static readonly Vector3 Shoulder = new(0.19f, 0.37f, 0f);
    public static readonly Vector3 Hip = new(0.1f, -0.01f, 0.01f);
    public static readonly Vector3 HeadCenter = new(0f, 0.12f, 0.02f);

    private readonly Color suit;
    private readonly Color flash;

    private RiderShape(Color paint)
    {
        // A white suit would vanish against a white bike.
        bool isPale = MathF.Min(paint.R, MathF.Min(paint.G, paint.B)) > 0.7f;
        (suit, flash) = isPale ? (Palette.Navy, Palette.Yellow) : (paint, Palette.White);

        Hips = Piece(mesh => mesh.With(Palette.Rubber).Ellipsoid(new(0f, 0.02f, -0.01f), new(0.18f, 0.135f, 0.14f), 8));
        Chest = Piece(Jacket);
        Head = Piece(mesh => mesh.Helmet(HeadCenter, Stripe, Enamel(suit)));
        UpperArm = Piece(mesh => Limb(mesh, UpperArmLength, 0.068f, 0.052f, suit, flash, suit));
        Forearm = Piece(mesh => Limb(mesh, ForearmLength + 0.02f, 0.054f, 0.04f, Palette.Rubber, Palette.Rubber, flash));
        Fist = Piece(mesh => mesh.With(Palette.Ink).BevelledBox(default, new(0.09f, 0.07f, 0.11f), 0.02f));
        Thigh = Piece(mesh => Limb(mesh, ThighLength, 0.095f, 0.068f, Palette.Rubber, suit, suit));
        Shin = Piece(mesh => Limb(mesh, ShinLength, 0.07f, 0.048f, flash, Palette.Rubber, Palette.Ink));
        Boot = Piece(mesh => new Hull(new(-0.06f, 0.04f, -0.075f, 0.03f), new(0.04f, 0.05f, -0.075f, 0.03f),
            new(0.19f, 0.035f, -0.075f, -0.03f))
            .Draw(mesh.With(Palette.Ink), Hull.Round, paint: (z, band) => z < 0f && band > 1 ? suit : Palette.Ink));
    }

    public Model Hips { get; }
    public Model Chest { get; }
    public Model Head { get; }
    public Model UpperArm { get; }
    public Model Forearm { get; }
    public Model Fist { get; }
    public Model Thigh { get; }
    public Model Shin { get; }
    public Model Boot { get; }

    public static RiderShape Of(Color paint) => Recipes.Cached(paint, () => new RiderShape(paint));

    private static Model Piece(Action<MeshBuilder> draw)
    {
        var mesh = new MeshBuilder { Material = Materials.Satin, SmoothAngle = 65f };
        draw(mesh);
        return mesh.ToModel("Rider");
    }

    /// <summary>A tapering limb with a rounded joint, in three bands of colour.</summary>
    private static void Limb(MeshBuilder mesh, float length, float radius, float endRadius, params Color[] bands)
    {
        Vector2[] profile = Shape(0f, -radius, 0.75f * radius, -0.65f * radius, radius, 0f, 0.98f * radius, 0.35f * length,
            float.Lerp(radius, endRadius, 0.55f), 0.65f * length, endRadius, length, 0f, length + 0.5f * endRadius);
        using (mesh.At(default, new Vector3(90f, 0f, 0f)))
            mesh.Lathe(profile, 7, (row, _) => bands[Math.Clamp(row - 2, 0, 2)]);
    }

    private void Jacket(MeshBuilder mesh)
    {
        // A hull runs along z, so the trunk is drawn lying on its face, where its back is the top.
        MeshBuilder trunk = new MeshBuilder { Material = Materials.Satin, SmoothAngle = 65f }.With(suit);
        new Hull(new(-0.02f, 0.15f, -0.1f, 0.11f), new(0.12f, 0.155f, -0.105f, 0.11f),
            new(0.28f, 0.2f, -0.125f, 0.13f), new(0.4f, 0.2f, -0.09f, 0.11f),
            new(0.46f, 0.08f, -0.06f, 0.05f)).Draw(trunk, Hull.Round, paint: (z, band) =>
            z < 0.12f || (z < 0.28f && band is 2 or 3) ? Palette.Rubber : suit);
        using (mesh.At(default, new Vector3(-90f, 0f, 0f)))
        {
            mesh.Append(trunk).With(flash)
                .Mirrored(() => mesh.Decal(trunk, View.Top, Shape(0f, 0.12f, 0.19f, 0.29f, 0.19f, 0.35f, 0f, 0.19f)));
            mesh.With(suit).Ellipsoid(new(0f, 0.1f, 0.34f), new(0.09f, 0.06f, 0.11f), 8);
        }
    }
}
