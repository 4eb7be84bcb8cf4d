using Hairpin.Plugins;

namespace Hairpin.Game;

/// <summary>Labels the <see cref="GearedCar"/> on its object with its top speed.</summary>
public sealed class PlayerTopSpeedIndicator : Component
{
    public Label? textUi;

    private GearedCar? car;

    protected override void OnCreate() => car = Get<GearedCar>();

    protected override void OnEnable()
    {
        if (car.Exists())
            textUi?.Text = $"{car.MaxSpeed} KMPH";
    }
}
