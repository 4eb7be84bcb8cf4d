namespace Hairpin.Content.Samples;

/// <summary>What stands behind both galleries: a car on a turntable, which turns on game time and so shows a pause.</summary>
internal static class GalleryStage
{
    private const float SecondsPerTurn = 16f;

    /// <summary>More lines than a list has room for.</summary>
    public static IEnumerable<string> ListRows =>
        from time in (string[])["day", "night"] from track in TrackCatalogue.All select $"{track.Title}, {time}";

    public static Camera Build()
    {
        SampleStage.AddSun(elevation: 50f, bearing: 25f);

        var turntable = new SceneObject("Turntable");
        var disc = new MeshBuilder();
        disc.With(Theme.Hovered).Cylinder(new Vector3(0f, -0.2f, 0f), 2.7f, 0.2f, 48);
        disc.With(Theme.Accent, Materials.Glow).Cylinder(new Vector3(0f, -0.16f, 0f), 2.78f, 0.08f, 48);
        disc.ToModel().AddTo(turntable);
        VehicleModel.Build(VehicleCatalogue.All[0], turntable);
        turntable.Add(new Animator
        {
            DefaultClip = new AnimationClip("Turn", ClipEnd.Loop)
                .EulerAngles((0f, new Vector3(0f, 130f, 0f)), (SecondsPerTurn, new Vector3(0f, 490f, 0f))),
        });

        // As wide a view in a narrow window as in a wide one, so that the car fits between the columns.
        float distance = 28f * Display.Height / Display.Width / MathF.Min((float)Display.Width / Display.DefaultWidth, 1f);
        var eye = new SceneObject("Camera") { Tag = Camera.MainTag };
        eye.At(new Vector3(0f, 0.3f, -1f) * distance).Transform.LookAt(new Vector3(0f, 0.4f, 0f));
        return eye.Add(new Camera
        {
            Clear = CameraClear.Color,
            Background = Color.Hex(0x1F2B45),
            FieldOfView = 28f,
            CullingMask = ~LayerMask.Of(GameLayers.Panels),
        });
    }
}
