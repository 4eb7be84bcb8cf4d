using Hairpin.Plugins;
using Quarl;

namespace Hairpin.Game;

/// <summary>Writes the speed of the <see cref="GearedCar"/> above it on its label, doubled to give kilometres an hour.</summary>
public sealed class SpeedIndicator : Component
{
    public GearedCar? carController;
    public Label? textComponent;

    protected override void OnStart() => (carController, textComponent) = (InParents<GearedCar>(), Get<Label>());

    protected override void OnFrame()
    {
        if (carController.Exists())
            textComponent.Show($"{(int)(2f * carController.Speed)} \n<size=200>kmph</size>");
    }
}
