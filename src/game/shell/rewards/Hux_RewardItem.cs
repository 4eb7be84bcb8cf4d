namespace Hairpin.Game;

/// <summary>What a daily reward gives.</summary>
public enum RewardType
{
    COINS,

    /// <summary>A vehicle, which only the second and the seventh day can give.</summary>
    PLAYER,
}

/// <summary>One day of the reward schedule.</summary>
public struct Hux_RewardItem()
{
    /// <summary>Its name in the save record.</summary>
    public string day = "";

    public string rewardName = "";
    public Sprite? rewardImage;
    public RewardType rewardType;
    public float rewardAmount;
    public bool claimed;

    /// <summary>Not read: see <see cref="Hux_DailyRewards.VehicleOfDay"/>.</summary>
    public int playerIndexToUnlock;

    /// <summary>Its card: an image to tint, with the children "Text Day", "Image Reward" and "Text Reward".</summary>
    public SceneObject? rewardUiObject;
}
