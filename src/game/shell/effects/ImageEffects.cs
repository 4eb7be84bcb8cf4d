namespace Velm.ImageEffects;

/// <summary>What full-screen effects share. Quads are drawn with <see cref="ScreenEffect.Material"/>.</summary>
public static class Helper
{
    /// <summary>The given material if it has that shading already, else a new one; null if the shading cannot be used.</summary>
    public static Material? CreateMaterial(Shading? shader, Material? material)
    {
        if (shader is null || GraphicsDevice.Current?.Supports(shader) == false)
            return null;
        return material?.Shading == shader ? material : new Material(shader);
    }

    /// <summary>Whether the device can run an effect. One that needs no depth leaves the camera as it is.</summary>
    public static bool CheckSupport(Camera camera, bool needDepth) => needDepth
        ? CheckSupport(camera, needDepth, needNormals: false)
        : GraphicsDevice.Has(DeviceAbilities.ScreenEffects | DeviceAbilities.RenderTargets);

    /// <summary>Whether the device can run an effect; if so, the camera is set to make the pictures that it needs.</summary>
    public static bool CheckSupport(Camera camera, bool needDepth, bool needNormals, bool needHdr = false)
    {
        DeviceAbilities needed = DeviceAbilities.ScreenEffects | DeviceAbilities.RenderTargets
            | (needDepth ? DeviceAbilities.DepthTargets : DeviceAbilities.None)
            | (needHdr ? DeviceAbilities.HalfFloatTargets : DeviceAbilities.None);
        if (!GraphicsDevice.Has(needed))
            return false;

        camera.DepthPictures = needNormals ? DepthPictures.DepthAndNormals : needDepth ? DepthPictures.Depth : DepthPictures.None;
        return true;
    }

    /// <summary>Covers a perspective camera's view, with texture coordinates from 0 to 1.</summary>
    public static void DrawFsQuad(Camera camera) => Cover(camera, middle: new Vector3(0.5f, 0.5f, 0f), reach: new Vector2(0.5f));

    /// <summary>Covers a perspective camera's view, with the far plane's corners in view space as texture coordinates.</summary>
    public static void DrawFsQuadRecPos(Camera camera)
    {
        float height = MathF.Tan(camera.FieldOfView / 2f * Maths.DegreesToRadians) * camera.Far;
        Cover(camera, middle: new Vector3(0f, 0f, -camera.Far), reach: new Vector2(height * camera.Aspect, height));
    }

    private static void Cover(Camera camera, Vector3 middle, Vector2 reach)
    {
        if (!camera.Orthographic)
            ScreenEffect.DrawQuad(camera, Corner(-1f, -1f), Corner(1f, -1f), Corner(1f, 1f), Corner(-1f, 1f));

        EffectCorner Corner(float x, float y) => new(new Vector2(x, y), middle + new Vector3(x * reach.X, y * reach.Y, 0f));
    }
}
