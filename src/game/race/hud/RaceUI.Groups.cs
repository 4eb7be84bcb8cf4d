namespace Quarl;

public sealed partial class RaceUI
{
    /// <summary>One row of the grid, the standings or the results.</summary>
    public sealed class RacerInfoUI
    {
        public Label? position;
        public Label? name;
        public Label? vehicleName;
        public Label? bestLapTime;
        public Label? totalTime;
    }

    /// <summary>The texts, lights and standings of the race panel.</summary>
    public sealed class RacingUI
    {
        public Label? rank;
        public Label? lap;
        public Label? currentLapTime;
        public Label? previousLapTime;
        public Label? bestLapTime;
        public Label? totalTime;
        public Label? countdown;
        public Label? raceInfo;

        /// <summary>A direct child of the race panel, or it is hidden with its parent at the finish.</summary>
        public Label? finishedText;

        // The first child of each light is its lit lamp.
        public SceneObject? redLight;
        public SceneObject? yellowLight;
        public SceneObject? greenLight;

        /// <summary>Each row is shown and hidden by the parent of its position text.</summary>
        public List<RacerInfoUI> inRaceStandings = [];

        public Color playerColor = Color.Green;
        public Color normalColor = Color.White;
        public Label? wrongwayText;
        public Image? wrongwayImage;
    }

    /// <summary>The score texts of a drift race.</summary>
    public sealed class DriftingUI
    {
        public SceneObject? driftPanel;
        public Label? totalDriftPoints;
        public Label? currentDriftPoints;
        public Label? driftMultiplier;
        public Label? driftStatus;
        public Label? goldPoints;
        public Label? silverPoints;
        public Label? bronzePoints;
    }

    /// <summary>The result texts and medals of a drift race.</summary>
    public sealed class DriftResults
    {
        public Label? totalPoints;
        public Label? driftRaceTime;
        public Label? bestDrift;
        public Label? longestDrift;
        public Image? gold;
        public Image? silver;
        public Image? bronze;
    }

    /// <summary>The gauges of the player's vehicle.</summary>
    public sealed class VehicleUI
    {
        public Label? currentSpeed;
        public Label? currentGear;
        public Image? nitroBar;
        public TextMesh? speedText3D;
        public TextMesh? gearText3D;
        public Transform? needle;
        public float minNeedleAngle = -20f;
        public float maxNeedleAngle = 220f;
        public float rotationMultiplier = 0.85f;
        public float needleRotation;
    }

    /// <summary>The reward texts of the result panel.</summary>
    public sealed class Rewards
    {
        public Label? rewardCurrency;
        public Label? rewardVehicle;
        public Label? rewardTrack;
    }
}
