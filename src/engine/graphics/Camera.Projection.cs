namespace Hairpin.Engine;

// Camera space has x right, y up and z forward; clip space runs from -1 to 1 on every axis. Matrices are for row vectors.
public sealed partial class Camera
{
    private float? aspect;
    private Matrix4x4? worldToCamera;
    private Matrix4x4? projection;

    /// <summary>Degrees from the bottom of the view to its top.</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000f;

    /// <summary>The part of the screen or target that it draws on, in 0..1 from the bottom left.</summary>
    public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The viewport in whole pixels. It reads back cut to the screen.</summary>
    public Rect PixelRect
    {
        get
        {
            Vector2 min = Vector2.Round(Vector2.Clamp(Viewport.Min, Vector2.Zero, Vector2.One) * SurfaceSize);
            Vector2 max = Vector2.Max(min, Vector2.Round(Vector2.Min(Viewport.Max, Vector2.One) * SurfaceSize));
            return Rect.FromEdges(min.X, min.Y, max.X, max.Y);
        }
        set
        {
            (Vector2 corner, Vector2 size) = (value.Min / SurfaceSize, value.Size / SurfaceSize);
            Viewport = new Rect(corner.X, corner.Y, size.X, size.Y);
        }
    }

    /// <summary>Width over height: the viewport's, until it is set.</summary>
    public float Aspect
    {
        get => aspect ?? (PixelRect is { Width: > 0f, Height: > 0f } pixels ? pixels.Width / pixels.Height : 1f);
        set => aspect = value;
    }

    /// <summary>Follows the object, whatever its scale, until it is set.</summary>
    public Matrix4x4 WorldToCamera
    {
        get => worldToCamera
            ?? Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Transform.Rotation.Inverted());
        set => worldToCamera = value;
    }

    public Matrix4x4 CameraToWorld => worldToCamera is { } custom && Matrix4x4.Invert(custom, out Matrix4x4 inverse)
        ? inverse
        : Matrix4x4.CreateFromQuaternion(Transform.Rotation) with { Translation = Transform.Position };

    /// <summary>Follows the lens settings until it is set.</summary>
    public Matrix4x4 Projection
    {
        get => projection ?? (Orthographic ? OrthographicProjection() : PerspectiveProjection());
        set => projection = value;
    }

    private Vector2 SurfaceSize => Target?.Size ?? Display.Size;

    public void ResetAspect() => aspect = null;

    /// <summary>Its projection with the near plane replaced by a plane in camera space, whose normal points at what is kept.</summary>
    public Matrix4x4 ObliqueProjection(Plane clipPlane)
    {
        Matrix4x4 m = Projection;
        Matrix4x4.Invert(m, out Matrix4x4 inverse);
        var plane = new Vector4(clipPlane.Normal, clipPlane.D);
        Vector4 farCorner = Vector4.Transform(new Vector4(Maths.Sign(plane.X), Maths.Sign(plane.Y), 1f, 1f), inverse);
        Vector4 depth = plane * (2f / Vector4.Dot(plane, farCorner));
        (m.M13, m.M23, m.M33, m.M43) = (depth.X - m.M14, depth.Y - m.M24, depth.Z - m.M34, depth.W - m.M44);
        return m;
    }

    /// <summary>x and y in 0..1 across the view, z in units in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 seen = Vector3.Transform(point, WorldToCamera);
        return new Vector3(seen.XY() / HalfSizeAt(seen.Z) / 2f + new Vector2(0.5f), seen.Z);
    }

    /// <inheritdoc cref="WorldToViewport"/>
    public Vector3 ViewportToWorld(Vector3 point) =>
        Vector3.Transform(new Vector3((point.XY() * 2f - Vector2.One) * HalfSizeAt(point.Z), point.Z), CameraToWorld);

    /// <summary>x and y in pixels from the screen's bottom left, z in units in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        Vector3 seen = WorldToViewport(point);
        return new Vector3(PixelRect.Min + seen.XY() * PixelRect.Size, seen.Z);
    }

    /// <inheritdoc cref="WorldToScreen"/>
    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(new Vector3(ScreenToViewport(point.XY()), point.Z));

    public Vector2 ScreenToViewport(Vector2 pixel) => (pixel - PixelRect.Min) / Vector2.Max(PixelRect.Size, Vector2.One);

    /// <summary>The ray through a pixel, from the near plane on.</summary>
    public Ray ScreenToRay(Vector2 pixel)
    {
        Vector3 start = ScreenToWorld(new Vector3(pixel, Near));
        return new Ray(start, ScreenToWorld(new Vector3(pixel, Near + 100f)) - start);
    }

    private Vector2 HalfSizeAt(float distance) => new Vector2(Aspect, 1f)
        * (Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * Maths.DegreesToRadians / 2f));

    private Matrix4x4 PerspectiveProjection()
    {
        Vector2 half = HalfSizeAt(1f);
        return new Matrix4x4(
            1f / half.X, 0f, 0f, 0f,
            0f, 1f / half.Y, 0f, 0f,
            0f, 0f, (Far + Near) / (Far - Near), 1f,
            0f, 0f, -2f * Far * Near / (Far - Near), 0f);
    }

    private Matrix4x4 OrthographicProjection()
    {
        Vector2 half = HalfSizeAt(1f);
        return Matrix4x4.CreateScale(1f / half.X, 1f / half.Y, 2f / (Far - Near)) with { M43 = -(Far + Near) / (Far - Near) };
    }
}
