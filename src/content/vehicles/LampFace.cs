namespace Hairpin.Content;

/// <summary>Shows the glowing glass of a lamp for as long as its light shines.</summary>
internal sealed class LampFace(Light light, SceneObject face) : Component
{
    private const float LeastIntensity = 2f;

    protected override void OnAfterFrame() => face.SetActive(light.Enabled && light.Intensity > LeastIntensity);
}
