namespace Hairpin.Content;

/// <summary>Turns a label in the world to the camera, and keeps it readable from afar without filling the view from close by.</summary>
internal sealed class FacesViewer : Component
{
    /// <summary>The distance at which it has its own size.</summary>
    private const float NaturalMetres = 10.5f;

    /// <summary>
    /// How its size follows the distance: at 1 it would always look the same, at 0 it would shrink like anything else.
    /// </summary>
    private const float Growth = 0.75f;

    protected override void OnAfterFrame()
    {
        if (Camera.Main?.Transform is not { } viewer)
            return;

        Transform.Rotation = viewer.Rotation;
        Transform.LocalScale = new Vector3(MathF.Pow(Vector3.Distance(viewer.Position, Transform.Position) / NaturalMetres, Growth));
    }
}
