/*
 * Turns the object first and moves it afterwards, so each frame's flight already follows the new
 * view.
 */
namespace Hairpin.Game;

/// <summary>Flies its object where it is looking, and looks about while the right mouse button is held.</summary>
public sealed class FreeflightCamera : Component
{
    private const float SteepestLook = 89.5f;

    public float speedNormal = 10f;
    public float speedFast = 50f;
    public float mouseSensitivityX = 5f;
    public float mouseSensitivityY = 5f;

    /// <summary>Degrees above the horizon.</summary>
    public float rotY;

    /// <summary>
    /// Keeps physics from turning a body that the mouse steers; the locks it already has stay.
    /// </summary>
    protected override void OnStart() => Get<Body>()?.Locks |= MotionLocks.RotationX | MotionLocks.RotationY | MotionLocks.RotationZ;

    protected override void OnFrame()
    {
        if (Input.IsDown(Key.MouseRight))
        {
            // The pitch is kept here and not read back from the transform, where -10 degrees may
            // stand as 350 and would be clamped to the wrong limit.
            rotY = Maths.Clamp(rotY + Input.Axis("Mouse Y") * mouseSensitivityY, -SteepestLook, SteepestLook);
            float heading = Transform.LocalEulerAngles.Y + Input.Axis("Mouse X") * mouseSensitivityX;
            // The sign is turned because rotY counts upwards; the zero keeps the view from
            // rolling.
            Transform.LocalEulerAngles = new Vector3(-rotY, heading, 0f);
        }

        float speed = Input.IsDown(Key.LeftShift) ? speedFast : speedNormal;
        Transform.MoveLocally(new Vector3(Input.Axis(Input.Horizontal), 0f, Input.Axis(Input.Vertical)) * speed * Clock.DeltaTime);
    }
}
