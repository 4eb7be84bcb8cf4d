using Hairpin.Game;

namespace Quarl;

public sealed partial class MenuManager
{
    /// <summary>The rim index that stands for the wheels which a vehicle comes with.</summary>
    public const int OwnWheels = -1;

    public CustomizationVisuals customizationVisuals = new();
    public SceneObject? customizationPriceTag;
    public Button? apply;
    public Button? revert;

    /// <summary>The rim on show, which is stored only once it is applied.</summary>
    public int selectedRimIndex = OwnWheels;

    /// <summary>The price of the rim on show while that is locked.</summary>
    public int incartCr;

    private static List<CustomizationsProps> StoredCustomizations => SaveData.Instance.customizationsProps;

    private Rims? SelectedRim => CurrentVehicle.rims.ElementAtOrDefault(selectedRimIndex);

    /// <summary>Every vehicle has one from the menu's creation on.</summary>
    private CustomizationsProps StoredRims => StoredCustomizations[vehicleIndex];

    public static string RimPrice(Rims rim) => $"{rim.unlockPrice:N0} Cr";

    public void Customize()
    {
        CheckForUnlockedCustomizations();
        ShowStoredRim();
        Navigate(State.Customize);
    }

    /// <summary>Shows a rim on the vehicle, with its price or else with the buttons that keep or drop it.</summary>
    public void SelectRim(int r)
    {
        ButtonSFX();
        if (CurrentVehicle.rims.ElementAtOrDefault(r) is { } rim)
        {
            (selectedRimIndex, incartCr) = (r, rim.isLocked ? rim.unlockPrice : 0);
            ShowPrice(customizationPriceTag, rim.isLocked ? RimPrice(rim) : null);
            SetShown(apply, !rim.isLocked);
            SetShown(revert, !rim.isLocked);
            SetRim(r);
        }
        UpdateUI();
    }

    public void SetRim(int r) => CurrentVehicle.vehicle.Get<VehicleCustomization>()?.SetWheelIndex(r);

    /// <summary>Unlocks and stores the rim on show, so a locked one must have been paid for.</summary>
    public void ApplyCustomizationChanges() => ApplySelectedRim();

    /// <summary>Whether the rim reached the disk.</summary>
    private bool ApplySelectedRim()
    {
        if (SelectedRim is { } rim)
            rim.isLocked = StoredRims.wheelLocked[selectedRimIndex] = false;
        bool isSaved = StoreRim(selectedRimIndex);
        state = State.VehicleSelect;
        UpdateUI();
        return isSaved;
    }

    public void RevertCustomizationChanges() => StoreRim(StoredRims.wheelIndex);

    /// <summary>Puts the vehicle's own wheels back on. Bought rims stay bought.</summary>
    public void ResetCustomizations() => StoreRim(OwnWheels);

    public void CheckForUnlockedCustomizations()
    {
        foreach ((MenuVehicle vehicle, CustomizationsProps stored) in menuVehicles.Zip(StoredCustomizations))
        {
            foreach ((Rims rim, bool isLocked) in vehicle.rims.Zip(stored.wheelLocked))
                rim.isLocked = isLocked;
        }
    }

    /// <summary>
    /// Fits the save record to the scene's vehicles and rims, of which there may be more or fewer than when it was written.
    /// </summary>
    private void SetUpRims()
    {
        while (StoredCustomizations.Count < menuVehicles.Length)
            StoredCustomizations.Add(new CustomizationsProps());
        foreach ((MenuVehicle vehicle, CustomizationsProps stored) in menuVehicles.Zip(StoredCustomizations))
        {
            stored.wheelLocked.AddRange(vehicle.rims.Skip(stored.wheelLocked.Count).Select(rim => rim.isLocked));
            if (stored.wheelIndex >= vehicle.rims.Length)
                stored.wheelIndex = OwnWheels;
        }
        CheckForUnlockedCustomizations();

        foreach ((int index, RimsVisual visual) in customizationVisuals.rimsVisual.Index())
            visual.rimBtn?.Clicked += () => SelectRim(index);
    }

    private bool StoreRim(int index)
    {
        StoredRims.wheelIndex = index;
        ShowStoredRim();
        return Hux_SaveLoad.SaveProgress();
    }

    private void ShowStoredRim()
    {
        (selectedRimIndex, incartCr) = (StoredRims.wheelIndex, 0);
        ShowPrice(customizationPriceTag, null);
        SetShown(apply, false);
        SetShown(revert, false);
        SetRim(selectedRimIndex);
    }
}
