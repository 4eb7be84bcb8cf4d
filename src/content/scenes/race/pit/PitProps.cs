namespace Hairpin.Content;

/// <summary>The pit crew's tools, each about the place where it is held or stands, pointing along +z.</summary>
internal static class PitProps
{
    public const float JackLength = 0.95f;
    public const float PoleLength = 1.7f;

    public static Model WheelGun => Drawn(nameof(WheelGun), mesh => mesh
        .With(Palette.Silver, Materials.Metal).Tube(new(0f, 0f, -0.08f), new(0f, 0f, 0.16f), 0.065f)
        .Tube(default, new(0f, 0f, 0.3f), 0.03f)
        .With(Palette.Red, Materials.Satin).Box(new(0f, -0.09f, -0.04f), new(0.05f, 0.16f, 0.06f)));

    /// <summary>It pivots on its castors, with the lifting pad ahead of them and the handle behind and above.</summary>
    public static Model Jack => Drawn(nameof(Jack), mesh =>
    {
        Vector3 handle = JackHandle;
        mesh.With(Palette.Silver, Materials.Metal).Tube(Vector3.Up * 0.07f, handle, 0.025f)
            .Tube(handle + Vector3.Left * 0.24f, handle + Vector3.Right * 0.24f, 0.022f);
        mesh.With(Palette.Red, Materials.Satin).Box(new(0f, 0.07f, 0.14f), new(0.44f, 0.05f, 0.42f));
        mesh.With(Palette.Ink).Mirrored(() => mesh.Tube(new(0.23f, 0.07f, 0f), new(0.29f, 0.07f, 0f), 0.07f));
    });

    public static Vector3 JackHandle => new(0f, 0.95f, -JackLength);

    /// <summary>A pole with a disc at its far end, red on the left and green on the right.</summary>
    public static Model Lollipop => Drawn(nameof(Lollipop), mesh =>
    {
        Vector3 disc = Vector3.Forward * (PoleLength + 0.24f);
        mesh.With(Palette.Silver, Materials.Metal).Tube(Vector3.Back * 0.4f, Vector3.Forward * PoleLength, 0.018f, 6);
        mesh.With(Palette.Red, Materials.Glow).Tube(disc, disc + Vector3.Left * 0.015f, 0.25f, 16);
        mesh.With(Palette.Lime, Materials.Glow).Tube(disc, disc + Vector3.Right * 0.015f, 0.25f, 16);
    });

    /// <summary>Its staff stands along +y.</summary>
    public static Model Flag => Drawn(nameof(Flag), mesh => mesh
        .With(Palette.White).Tube(Vector3.Down * 0.25f, Vector3.Up * 1.4f, 0.02f, 5)
        .With(Palette.Yellow, Materials.Thin)
        .Quad(new(0f, 0.7f, 0f), new(0f, 1.4f, 0f), new(0.5f, 1.35f, 0.12f), new(0.5f, 0.68f, 0.1f))
        .Quad(new(0.5f, 0.68f, 0.1f), new(0.5f, 1.35f, 0.12f), new(0.95f, 1.25f, -0.05f), new(0.92f, 0.6f, -0.02f)));

    /// <summary>The box in which the car stops, outlined in the team's colour.</summary>
    public static Model BoxMarkings(Color team) => Drawn((nameof(BoxMarkings), team), mesh =>
    {
        const float HalfWidth = 1.5f, HalfLength = 2.9f, Stroke = 0.16f;
        mesh.With(team, Materials.Marking).Mirrored(() =>
        {
            Paint(HalfWidth - Stroke, HalfWidth, -HalfLength, HalfLength);
            Paint(0.7f, HalfWidth, -HalfLength, Stroke - HalfLength);
            Paint(0f, HalfWidth, HalfLength - Stroke, HalfLength);
        });

        void Paint(float left, float right, float near, float far) => mesh.Strip(left, right, near, far, height: 0.015f);
    });

    private static Model Drawn(object key, Action<MeshBuilder> draw) => Model.Cached((nameof(PitProps), key), mesh =>
    {
        mesh.SmoothAngle = 50f;
        draw(mesh);
    });
}
