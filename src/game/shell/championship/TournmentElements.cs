namespace Hairpin.Game;

/// <summary>The widgets of one duel's card in the championship's bracket, with its two racers.</summary>
public sealed record TournmentElements(Label? raceStatus, RacerElements[] racerElements);

/// <summary>The widgets of one racer on a duel's card.</summary>
public sealed record RacerElements(Image? avatarImage, Label? playerName);
