namespace Hairpin.Desktop;

/// <summary>What all passes of one camera share. They draw relative to the eye, so that nothing jitters far from the origin.</summary>
internal readonly struct View
{
    public View(Camera camera, long number)
    {
        (Camera, Number) = (camera, number);
        Matrix4x4 toWorld = camera.CameraToWorld;
        (Eye, Forward) = (toWorld.Translation, toWorld.Z.AsVector3());
        EyeToClip = camera.WorldToCamera with { Translation = default } * camera.Projection;
        Weather = new Weather(camera.Sky ?? Atmosphere.Sky, camera.Background);
    }

    public Camera Camera { get; }

    /// <summary>Differs from that of every earlier view.</summary>
    public long Number { get; }

    public Vector3 Eye { get; }
    public Vector3 Forward { get; }
    public Matrix4x4 EyeToClip { get; }
    public Weather Weather { get; }

    /// <summary>Dotted with a position, it gives 0 where the fog begins and 1 where it is complete.</summary>
    public Vector4 FogPlane => new Vector4(Forward, -Weather.FogStart) * Weather.FogPerMetre;

    public Matrix4x4 RelativeToEye(in Matrix4x4 toWorld) => toWorld with { Translation = toWorld.Translation - Eye };
}
