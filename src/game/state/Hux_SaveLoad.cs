using System.Security.Cryptography;
using System.Text;

namespace Hairpin.Game;

/// <summary>Writes the save record to its file and reads it back, with a digest that gives away changes made outside the game.</summary>
public static class Hux_SaveLoad
{
    public const string FileName = "SavedGame.json";

    /// <summary>The file may hold progress that could not be loaded, which a save from this process would destroy.</summary>
    private static bool isFileOutOfReach;

    /// <summary>The last write did not reach the disk. It is tried again at the next save, the next scene and the exit.</summary>
    private static bool isWritePending;

    /// <summary>True while saves are refused, since the file could not be loaded; see <see cref="isFileOutOfReach"/>.</summary>
    public static bool IsFileOutOfReach => isFileOutOfReach;

    public static string GetSavePath() => Files.PathOf(FileName);

    /// <summary>The current record without its digest.</summary>
    public static SaveData SaveObjectCreator()
    {
        SaveData data = SaveData.Instance;
        return new SaveData(data.RemoveAds, data.Level, data.Coins, data.language, data.dailyRewardsData,
            data.ProfileName, data.SelectedAvatar, data.customizationsProps);
    }

    public static string SaveObjectJSON() => SaveFormat.Write(SaveObjectCreator());

    public static string HashGenerator(string saveContent) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(saveContent)));

    /// <summary>False when the file was not written; the reason is in the log.</summary>
    public static bool SaveProgress()
    {
        SaveData.Instance.hashOfSaveData = HashGenerator(SaveObjectJSON());
        if (isFileOutOfReach)
        {
            Log.Warning($"Progress is not saved, since {GetSavePath()} could not be loaded.");
            return false;
        }

        isWritePending = !Ledger.MayRecord() || !Files.TryReplace(FileName, SaveFormat.Write(SaveData.Instance));
        if (!isWritePending)
        {
            Ledger.Recorded();
            return true;
        }

        Runtime.SavePoint -= RetryPendingWrite;
        Runtime.SavePoint += RetryPendingWrite;
        return false;
    }

    /// <summary>For the boot guard, <see cref="GameManager.LoadSaveOnce"/>.</summary>
    public static void LoadProgress()
    {
        (isFileOutOfReach, isWritePending) = (false, false);
        if (!Files.Exists(FileName))
        {
            // A folder that refuses the first save has its own error, and is no success.
            if (SaveProgress())
                Log.Info($"New Game Creation Successful --> {GetSavePath()}");
            return;
        }

        // Blanked first, so that a file without a digest cannot pass on the one in memory.
        SaveData.Instance.hashOfSaveData = "";
        if (!TryReadFile())
        {
            isFileOutOfReach = true;
            return;
        }

        if (SaveData.Instance.hashOfSaveData != HashGenerator(SaveObjectJSON()))
            ResetProgress();
        Log.Info($"Game Load Successful --> {GetSavePath()}");
    }

    public static void DeleteProgress()
    {
        if (Files.TryDelete(FileName))
            isFileOutOfReach = false;
    }

    private static void RetryPendingWrite()
    {
        if (isWritePending)
            SaveProgress();
    }

    /// <summary>A file that is no save record is set aside and leaves the digest blank, so it counts as tampered with.</summary>
    private static bool TryReadFile()
    {
        if (!Files.TryRead(FileName, out string? text))
            return false;
        if (SaveFormat.ReadOver(SaveData.Instance, text) is not { } stored)
            return Files.TrySetAside(FileName);

        SaveData.Instance.TakeValuesOf(stored);
        return true;
    }

    private static void ResetProgress()
    {
        SaveData.Instance.TakeValuesOf(new SaveData());
        DeleteProgress();
        SaveProgress();
        Log.Warning("Save file modification detected, Resetting your progress !");
    }
}
