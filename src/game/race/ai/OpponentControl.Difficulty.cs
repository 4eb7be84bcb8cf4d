namespace Quarl;

public partial class OpponentControl
{
    /// <summary>How hard the computer's opponents are to beat.</summary>
    public enum AiDifficulty
    {
        Custom,
        Easy,
        Meduim,
        Hard,
    }
}
