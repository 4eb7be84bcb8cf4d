namespace Hairpin.Game;

/// <summary>Walks about in the first person. It needs a <see cref="Walker"/> on its object and a child named "Camera".</summary>
public sealed class CharacterControl : Component
{
    private const float SteepestLook = 70f;
    private const float SprintFactor = 1.6f;

    public float speed = 10f;
    public float sensitivity = 100f;

    private float xRotation;
    private Transform? cam;
    private Walker? charController;

    protected override void OnStart() =>
        (Input.PointerLocked, charController, cam) = (true, Require<Walker>(), Transform.Child("Camera"));

    protected override void OnFrame()
    {
        Vector2 look = new Vector2(Input.Axis("Mouse X"), Input.Axis("Mouse Y")) * sensitivity * Clock.DeltaTime;

        // The angle itself is held, or the mouse would have to undo all of its travel past the limit.
        xRotation = Maths.Clamp(xRotation - look.Y, -SteepestLook, SteepestLook);
        cam?.LocalRotation = Rotations.Euler(xRotation, 0f, 0f);
        Transform.TurnInWorld(look.X * Vector3.Up);

        Vector3 course = Transform.Right * Input.Axis(Input.Horizontal) + Transform.Forward * Input.Axis(Input.Vertical);
        charController?.Walk(course.ClampLength(1f) * speed * (Input.IsDown(Key.LeftShift) ? SprintFactor : 1f));
    }
}
