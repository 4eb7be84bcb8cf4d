namespace Quarl;

/// <summary>
/// Orbits the showroom's vehicle, trailing behind the angles and the distance that the player asks for. Angles are in degrees.
/// </summary>
public sealed class MenuCamera : Component
{
    private const float DragScale = 0.02f;
    private const float FullTurn = 360f;

    public Transform? target;
    public float zoomMultiplier = 8f;
    public float xSpeed = 120f;
    public float ySpeed = 120f;
    public float yMinLimit = -20f;
    public float yMaxLimit = 80f;
    public float distanceMin = 0.5f;
    public float distanceMax = 15f;
    public float distance = 5f;

    /// <summary>The distance that it is heading for.</summary>
    public float newDistance;

    /// <summary>The player is dragging in this frame.</summary>
    public bool orbit;

    /// <summary>Orbit with one finger rather than with the second mouse button.</summary>
    public bool allowTouchOrbit;

    public bool canOrbit;

    // Yaw and pitch: as they are, and what they are heading for.
    public float x;
    public float y;
    public float velX;
    public float velY;

    private Vector2 Drag => !allowTouchOrbit ? new Vector2(Input.Axis("Mouse X"), Input.Axis("Mouse Y"))
        : Input.Touches is [{ Phase: TouchPhase.Moved } touch, ..] ? touch.Step
        : default;

    protected override void OnStart() => (canOrbit, allowTouchOrbit, newDistance) = (true, true, distance);

    protected override void OnFrame() => orbit = allowTouchOrbit ? Input.Touches.Count == 1 : Input.IsDown("Fire2");

    protected override void OnAfterFrame()
    {
        if (!target.Exists())
            return;

        if (canOrbit && orbit)
            SetValues(velX + Drag.X * xSpeed * DragScale, velY - Drag.Y * ySpeed * DragScale);
        x = Maths.Lerp(x, velX, Clock.DeltaTime);
        y = ClampAngle(Maths.Lerp(y, velY, Clock.DeltaTime), yMinLimit, yMaxLimit);
        velY = ClampAngle(velY, yMinLimit, yMaxLimit);

        newDistance = Maths.Clamp(newDistance, distanceMin, distanceMax) - Input.Axis("Mouse ScrollWheel") * zoomMultiplier;
        distance = Maths.Lerp(distance, newDistance, Clock.DeltaTime);

        Quaternion rotation = Rotations.Euler(y, x, 0f);
        Transform.SetPose(target.Position + rotation * (distance * Vector3.Back), rotation);
    }

    public static float ClampAngle(float angle, float min, float max) =>
        Maths.Clamp(angle < -FullTurn ? angle + FullTurn : angle > FullTurn ? angle - FullTurn : angle, min, max);

    /// <summary>Heads for a yaw and a pitch.</summary>
    public void SetValues(float xVal, float yVal) => (velX, velY) = (xVal, yVal);

    /// <summary>For the pointer's entering and leaving the area in which a drag orbits.</summary>
    public void MouseOverRectTransform(bool isOver) => canOrbit = isOver;
}
