using System.Globalization;

namespace Hairpin.Game;

/// <summary>Which daily rewards have been claimed, and when the last one was.</summary>
public sealed class Hux_DailyRewardsSaveableData
{
    public Hux_DailyRewardSaveableAttributes[] rewards = [];

    /// <summary>A local time in the invariant general form.</summary>
    public string lastRewardClaimTime = DateTime.MinValue.ToString(CultureInfo.InvariantCulture);
}

/// <summary>The saved state of one daily reward.</summary>
public struct Hux_DailyRewardSaveableAttributes()
{
    public string name = "";
    public bool isClaimed;
}
