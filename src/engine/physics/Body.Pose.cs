namespace Hairpin.Engine;

// During a physics step the transform holds the body's true pose; for the rest of the frame it holds a blend of the last two.
// What game code then writes to it is therefore taken as a change, and made to both poses: the outcome does not depend on
// where between two steps the frame happened to fall.
public sealed partial class Body
{
    /// <summary>Metres. A longer move is a jump to exactly that pose, with no blending from the old one.</summary>
    private const float TeleportDistance = 3f;

    [Transient] private Vector3 position, earlierPosition, shownPosition;
    [Transient] private Quaternion rotation, earlierRotation, shownRotation;
    [Transient] private Vector3? targetPosition;
    [Transient] private Quaternion? targetRotation;
    [Transient] private int shownVersion;
    [Transient] private bool awaitsShowing;

    /// <summary>As of the last physics step. Setting it moves the body at once, through whatever is in the way.</summary>
    public Vector3 Position
    {
        get => FollowTransform() ? position : Transform.Position;
        set
        {
            Vector3 nudged = Transform.Position + (value - Position);
            if (IsRunning && Vector3.Distance(nudged, Transform.Position) <= TeleportDistance)
                Transform.Position = nudged;
            else
                Transform.SetPose(value, Rotation);
        }
    }

    /// <summary>As of the last physics step.</summary>
    public Quaternion Rotation
    {
        get => FollowTransform() ? rotation : Transform.Rotation;
        set => Transform.Rotation *= Rotation.Inverted() * value;
    }

    /// <summary>A kinematic body travels there during the next step, pushing others aside; any other is put there at once.</summary>
    public void MovePosition(Vector3 target)
    {
        if (!IsKinematic)
            Position = target;
        else if (Accepts(target, "position"))
            targetPosition = target;
    }

    /// <inheritdoc cref="MovePosition"/>
    public void MoveRotation(Quaternion target)
    {
        if (!IsKinematic)
            Rotation = target;
        else if (Accepts(target.LengthSquared(), "rotation"))
            targetRotation = target.Normalized();
    }

    /// <summary>Takes over what was written to the transform since it was last shown. False for a body that is not simulated.</summary>
    internal bool FollowTransform()
    {
        if (!IsRunning)
            return false;
        if (Transform.Version == shownVersion)
            return true;

        (Vector3 written, Quaternion turned) = (Transform.Position, Transform.Rotation);
        if (!Accepts(written + new Vector3(turned.LengthSquared()), "pose"))
            Transform.SetPose(shownPosition, shownRotation);
        else if (IsKinematic && !Clock.InPhysicsStep || Vector3.Distance(written, shownPosition) > TeleportDistance)
            Place(written, turned);
        else
            Nudge(written - shownPosition, turned);
        RememberShown();
        return true;
    }

    internal void StartStep() => (earlierPosition, earlierRotation) = (position, rotation);

    internal void QueueShowing()
    {
        FollowTransform();
        awaitsShowing = true;
    }

    /// <summary>Writes the pose at a fraction of the last step to the transform, after that of any body above it.</summary>
    internal void Show(float fraction)
    {
        if (!awaitsShowing)
            return;

        awaitsShowing = false;
        if (Transform.Parent?.InParents<Body>() is { } carrier)
            carrier.Show(fraction);

        if (IsKinematic && Transform.Version != shownVersion)
            Place(Transform.Position, Transform.Rotation); // It rides along with the body above.
        else if (fraction < 1f && (position != earlierPosition || rotation != earlierRotation))
            ShowPose(Vector3.Lerp(earlierPosition, position, fraction), Quaternion.Lerp(earlierRotation, rotation, fraction));
        else
            ShowPose(position, rotation);
    }

    private void ShowPose(Vector3 at, Quaternion turned)
    {
        if (at != shownPosition || turned != shownRotation || Transform.Version != shownVersion)
            Transform.SetPose(at, turned);
        RememberShown();
    }

    private void Place(Vector3 at, Quaternion turned)
    {
        earlierPosition = position = at;
        earlierRotation = rotation = steppedRotation = turned;
        RememberShown();
    }

    private void Nudge(Vector3 offset, Quaternion turned)
    {
        Quaternion turn = turned == shownRotation ? Quaternion.Identity : shownRotation.Inverted() * turned;
        (position, rotation) = (position + offset, (rotation * turn).Normalized());
        if (!Clock.InPhysicsStep)
            (earlierPosition, earlierRotation) = (earlierPosition + offset, (earlierRotation * turn).Normalized());
    }

    private void RememberShown() =>
        (shownPosition, shownRotation, shownVersion) = (Transform.Position, Transform.Rotation, Transform.Version);
}
