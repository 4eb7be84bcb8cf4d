namespace Quarl;

public sealed partial class MenuManager
{
    /// <summary>Something that is bought once and then owned.</summary>
    public abstract class Unlockable
    {
        /// <summary>Also the preference key under which it is stored as owned.</summary>
        public required string name;

        public int price;

        /// <summary>What a scene gives as unlocked stays so, whatever is stored.</summary>
        public bool unlocked;
    }

    /// <summary>A vehicle of the showroom. Its four figures are the stat bars' fills, 0..1.</summary>
    public sealed class MenuVehicle : Unlockable
    {
        public required SceneObject vehicle;
        public float speed;
        public float acceleration;
        public float handling;
        public float braking;
        public Rims[] rims = [];

        // For the scene's own use: the menu reads none of these three.
        public string resourceName = "";
        public Material? vehicleBody;
        public Material? VehicleRims;
    }

    /// <summary>A track, and the career race that is held on it.</summary>
    public sealed class MenuTrack : Unlockable
    {
        public string trackLength = "";
        public string sceneName = "";
        public Sprite? image;
        public RaceManager.RaceType raceType;
        public OpponentControl.AiDifficulty aiDifficulty = OpponentControl.AiDifficulty.Meduim;
        public int laps = 3;
        public int aiCount = 4;
        public int coinsRewardAfterCompletion = 500;
    }

    /// <summary>A league race, which is always a circuit race.</summary>
    public sealed class LeagueTracks
    {
        public Label? priceText;
        public Label? rewardText;
        public int winReward;

        /// <summary>Only a league with this flag can be entered, and it costs its fee every time.</summary>
        public bool isLocked;

        /// <summary>The entry fee.</summary>
        public int unlockPrice;

        public int aiCount = 2;
        public int laps = 3;
        public OpponentControl.AiDifficulty aiDifficulty = OpponentControl.AiDifficulty.Meduim;

        /// <summary>Not read.</summary>
        public RaceManager.RaceType raceType;
    }

    /// <summary>A set of wheels on offer for one vehicle.</summary>
    public sealed class Rims
    {
        public bool isLocked;
        public int unlockPrice;
    }

    /// <summary>The controls of the customising page.</summary>
    public sealed class CustomizationVisuals
    {
        public RimsVisual[] rimsVisual = [];
    }

    /// <summary>The button that chooses the rim of the same index.</summary>
    public sealed record RimsVisual(Button? rimBtn);
}
