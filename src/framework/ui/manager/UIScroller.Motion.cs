using Velm.Core;
using Velm.Math;
using Velm.UI;

namespace Hairpin.Game;

internal sealed partial class UIScroller
{
    private const float fixedDt = 0.02f;
    private const float LongestStep = 0.04f;
    private const float StoppingSpeedSquared = 0.16f;
    private const float SnapReach = 0.01f;

    public float mSpringK = 50f;

    /// <summary>The springs' damping while it moves away from where it belongs, and while it moves back.</summary>
    public float mSpringBounce, mSpringRebound = 15f;

    /// <summary>The <see cref="Damping"/> that it starts with.</summary>
    public float mDamping = 0.6f;

    /// <summary>About the seconds that the springs take to stiffen after a drag.</summary>
    public float dampTime = 0.4f;

    /// <summary>The snap indices allowed. Scrolling towards content on the right makes them negative.</summary>
    public int snapStartXInterval, snapEndXInterval, snapStartYInterval, snapEndYInterval;

    public Vector2 mSnapSpace;

    /// <summary>Sent once for each axis whose index the offset changes.</summary>
    public Signal onSnapDataChangedEvent = Signal.Create<UIScroller>();

    private SnapAxis snapAxisX, snapAxisY;
    private EasedValue mActiveSpringK, mActiveSpringBounce, mActiveSpringRebound;

    /// <summary>Units from one snap index to the next. A snapping axis without a spacing always springs back.</summary>
    public Vector2 snapSpace
    {
        get => mSnapSpace;
        set
        {
            mSnapSpace = value;
            UpdateSnapData();
        }
    }

    /// <summary>Setting it jumps there.</summary>
    public int snapX
    {
        get => snapAxisX.Index;
        set
        {
            setSnapX(value, eases: false);
            offset.X = snapAxisX.Target;
        }
    }

    /// <inheritdoc cref="snapX"/>
    public int snapY
    {
        get => snapAxisY.Index;
        set
        {
            setSnapY(value, eases: false);
            offset.Y = snapAxisY.Target;
        }
    }

    public bool IsEasing => snapAxisX.IsEasing || snapAxisY.IsEasing;

    /// <summary>On a snapping axis only. The index holds until the content is there, or is dragged.</summary>
    public void easeToSnapX(int index)
    {
        if (xDragSets == DragActions.Snap)
            setSnapX(index, eases: true);
    }

    /// <inheritdoc cref="easeToSnapX"/>
    public void easeToSnapY(int index)
    {
        if (yDragSets == DragActions.Snap)
            setSnapY(index, eases: true);
    }

    /// <summary>One step, by the manager. The springs change only the velocity, which the next step follows.</summary>
    public void UpdateScroller(float dt, bool isMovingUnderMouse)
    {
        if (!offsetNode.Exists())
            return;

        if (Transform.Children.Count > 1)
            AdoptStrays(offsetNode);
        RecountIfChanged();
        UpdateRanges();

        float step = MathF.Min(dt, LongestStep);
        Coast(step);
        offsetNode.Position = Transform.PointToWorld(new Vector3(offset, 0f));
        UpdateSnapData();
        if (isMovingUnderMouse || NumberOfElements == 0 || step < VelmMath.Epsilon)
            return;

        for (float left = step; left > 0f; left -= fixedDt)
            StepSprings(MathF.Min(fixedDt, left));
    }

    /// <summary>An exact half goes down.</summary>
    private static int NearestIndex(float position, float spacing) => Maths.CeilToInt(position / spacing - 0.5f);

    private void setSnapX(int index, bool eases) =>
        snapAxisX.Aim(Maths.Clamp(index, snapStartXInterval, snapEndXInterval), mSnapSpace.X, eases);

    private void setSnapY(int index, bool eases) =>
        snapAxisY.Aim(Maths.Clamp(index, snapStartYInterval, snapEndYInterval), mSnapSpace.Y, eases);

    private void UpdateSnapData()
    {
        (int oldX, int oldY) = (snapX, snapY);
        if (!snapAxisX.IsEasing && xDragSets == DragActions.Snap && mSnapSpace.X > 0f)
            setSnapX(NearestIndex(offset.X, mSnapSpace.X), eases: false);
        if (!snapAxisY.IsEasing && yDragSets == DragActions.Snap && mSnapSpace.Y > 0f)
            setSnapY(NearestIndex(offset.Y, mSnapSpace.Y), eases: false);

        for (int changes = (snapX != oldX ? 1 : 0) + (snapY != oldY ? 1 : 0); changes > 0; changes--)
            onSnapDataChangedEvent.Invoke(this);
    }

    private void Coast(float step)
    {
        offset = mOffsetRectExtra.Nearest(offset + offsetVelocity * step);
        offsetVelocity *= VelmMath.Pow(1f - Damping, step);
        if (offsetVelocity.LengthSquared() <= StoppingSpeedSquared)
            offsetVelocity = default;
    }

    private void StepSprings(float step)
    {
        mActiveSpringK.Approach(mSpringK, dampTime, step);
        mActiveSpringBounce.Approach(mSpringBounce, dampTime, step);
        mActiveSpringRebound.Approach(mSpringRebound, dampTime, step);

        Vector2 wayBack = OffsetRect.Nearest(offset) - offset;
        OffsetVelocity += step * new Vector2(
            xDragSets == DragActions.Snap
                ? SnapForce(ref snapAxisX, ref offset.X, offsetVelocity.X) : Force(wayBack.X, mSpringK, offsetVelocity.X),
            yDragSets == DragActions.Snap
                ? SnapForce(ref snapAxisY, ref offset.Y, offsetVelocity.Y) : Force(wayBack.Y, mSpringK, offsetVelocity.Y));
    }

    private float SnapForce(ref SnapAxis axis, ref float position, float velocity)
    {
        if (MathF.Abs(axis.Target - position) <= SnapReach)
            (position, axis.IsEasing) = (axis.Target, false);
        return Force(axis.Target - position, mActiveSpringK.Value, velocity);
    }

    private float Force(float wayBack, float stiffness, float velocity) => wayBack == 0f ? 0f
        : wayBack * stiffness - velocity * (wayBack * velocity >= 0f ? mActiveSpringRebound : mActiveSpringBounce).Value;

    private record struct SnapAxis(int Index, float Target, bool IsEasing)
    {
        public void Aim(int index, float spacing, bool eases) => (Index, Target, IsEasing) = (index, index * spacing, eases);
    }

    private record struct EasedValue(float Value)
    {
        private float velocity;

        public void Approach(float target, float seconds, float step) =>
            Value = Maths.Smooth(Value, target, ref velocity, seconds, step);
    }
}
