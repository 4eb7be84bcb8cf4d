namespace Hairpin.Game;

/// <summary>Gives the garage's lit trim and its floor light one colour, each time it is enabled.</summary>
public sealed class GarageColorChanger : Component
{
    public Color colorToaApply = Color.White;
    public MeshRenderer[] renderers = [];
    public Light? floorLight;

    protected override void OnEnable()
    {
        foreach (MeshRenderer trim in renderers)
            trim.Material.Color = trim.Material.Emission = colorToaApply;
        floorLight.IfExists()?.Color = colorToaApply;
    }
}
