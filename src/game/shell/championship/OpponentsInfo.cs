namespace Hairpin.Game;

/// <summary>A face for a championship opponent. Without a name of its own it takes one from the pool of its gender.</summary>
public sealed record OpponentsInfo(RacerGender racerGender, Sprite? racerAvatar, string racerName = "");

/// <summary>Which pool an opponent's name comes from.</summary>
public enum RacerGender
{
    Male,
    Female,
}
