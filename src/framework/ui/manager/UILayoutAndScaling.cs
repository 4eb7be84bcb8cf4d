using Velm.Core;

namespace Hairpin.Game;

/// <summary>Moves and scales its object to suit a screen that differs from the one that it was designed for.</summary>
internal sealed class UILayoutAndScaling : IntrusiveListNode<UILayoutAndScaling>
{
    public LayoutType xLayout, yLayout;
    public ScalingType scalingType;

    private Vector3 initialPivot;
    private Vector3 initialScale;
    private bool doReset;

    public enum LayoutType
    {
        None,

        /// <summary>Keeps its distance from the nearer edge.</summary>
        Outer,

        /// <summary>Keeps its share of the way from the centre.</summary>
        Inner,
    }

    /// <summary>Any but the first replaces the object's own scale.</summary>
    public enum ScalingType
    {
        None,
        KeepPixelSize,

        /// <summary>Grows with the screen's width.</summary>
        KeepScreenSize,

        /// <summary>The same, sideways only.</summary>
        Scale,

        /// <summary>Shrinks on a narrow screen but never grows.</summary>
        KeepScreenSizeMin,
    }

    protected override void OnEnable()
    {
        ResetLayoutAndScaling();
        UIManager.Instance?.AddLayout(this);
    }

    protected override void OnDisable() => UIManager.Instance?.RemoveLayout(this);

    public void ResetLayoutAndScaling()
    {
        if (doReset)
            (Transform.LocalPosition, Transform.LocalScale, doReset) = (initialPivot, initialScale, false);
    }

    /// <summary>Undoes the last adaptation and applies a new one.</summary>
    /// <param name="heightScale">The design's height over the screen's.</param>
    /// <param name="aspectScale">The screen's aspect over the design's.</param>
    public void UpdateLayoutAndScaling(float heightScale, float aspectScale)
    {
        ResetLayoutAndScaling();
        (initialPivot, initialScale, doReset) = (Transform.LocalPosition, Transform.LocalScale, true);
        Transform.LocalScale = scalingType switch
        {
            ScalingType.KeepPixelSize => new Vector3(heightScale, heightScale, 1f),
            ScalingType.KeepScreenSize => new Vector3(aspectScale, aspectScale, 1f),
            ScalingType.Scale => new Vector3(aspectScale, 1f, 1f),
            ScalingType.KeepScreenSizeMin => new Vector3(new Vector2(MathF.Min(aspectScale, 1f)), 1f),
            _ => initialScale,
        };
        if ((xLayout != LayoutType.None || yLayout != LayoutType.None) && UIManager.Instance?.UICamera is { } camera)
            Place(camera, heightScale, aspectScale);
    }

    /// <summary>For a screen on which the visible half-extent is <paramref name="growth"/> times the designed one.</summary>
    private static float Placed(LayoutType layout, float position, float designedHalf, float growth) => layout switch
    {
        LayoutType.Inner => position * growth,
        LayoutType.Outer => position + Maths.Sign(position) * designedHalf * (growth - 1f),
        _ => position,
    };

    private void Place(Camera camera, float heightScale, float aspectScale)
    {
        Vector3 place = camera.Transform.DirectionToLocal(Transform.Position);
        place.X = Placed(xLayout, place.X, camera.OrthographicSize * camera.Aspect / aspectScale, aspectScale);
        place.Y = Placed(yLayout, place.Y, camera.OrthographicSize, 1f / heightScale);
        Transform.Position = camera.Transform.DirectionToWorld(place);
    }
}
