namespace Hairpin.Game;

/// <summary>Swaps a vehicle model's own wheels for one of its rims; by itself it shows the current vehicle's saved choice.</summary>
public sealed class VehicleCustomization : Component
{
    public SceneObject[] defaultWheelModels = [];

    /// <summary>Templates, in the order of the vehicle's rims.</summary>
    public SceneObject?[] wheelModels = [];

    public Transform?[] wheelPositions = [];
    public List<SceneObject> newWheels = [];

    protected override void OnEnable()
    {
        if (SaveData.Instance.customizationsProps.ElementAtOrDefault(GameManager.Instance.CurrentPlayer) is { } saved)
            SetWheelIndex(saved.wheelIndex);
    }

    /// <summary>An index that is no rim's, such as -1, shows the model's own wheels.</summary>
    public void SetWheelIndex(int index)
    {
        newWheels.ForEach(wheel => wheel.IfExists()?.DestroyNow());
        newWheels.Clear();
        if (index >= 0 && index < wheelModels.Length)
            ChangeWheel(wheelModels[index]);
        else
            ShowOwnWheels(true);
    }

    public void ChangeWheel(SceneObject? template)
    {
        newWheels.Clear();
        ShowOwnWheels(false);
        foreach (Transform? position in wheelPositions)
        {
            if (!position.Exists() || !template.Exists())
                continue;

            SceneObject wheel = template.Clone(position).At(Vector3.Zero);
            wheel.Layer = position.Owner.Layer;
            newWheels.Add(wheel);
        }
    }

    private void ShowOwnWheels(bool shown)
    {
        foreach (SceneObject wheel in defaultWheelModels)
            wheel.Get<Renderer>()?.Enabled = shown;
    }
}
