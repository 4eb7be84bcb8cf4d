using Velm.UI;

namespace Hairpin.Content.Samples;

/// <summary>Gives a scene what the overlay UI needs in order to draw.</summary>
internal static class OverlayRig
{
    /// <summary>
    /// Adds an empty manager, whose fade covers this camera's picture but not the canvases. Call it once the camera's culling
    /// mask is set.
    /// </summary>
    public static UIManager_OLD AddFade(Camera camera) => Add(camera, new UIManager_OLD { dontDestroyOnLoad = false });

    /// <summary>Puts the overlay layer on a camera, and the manager on an object of its own.</summary>
    public static UIManager_OLD Add(Camera camera, UIManager_OLD manager)
    {
        camera.CullingMask &= ~OverlaysLayer.ScissorLayers;
        camera.Owner.Add(new OverlaysLayer { overlaysLayerMask = LayerMask.Of(GameLayers.Overlays) });
        return new SceneObject("Overlay UI").Add(manager);
    }
}
