namespace Hairpin.Game;

/// <summary>The kinds of road section that an endless run passes through.</summary>
public enum EnvPatchType { City, Autumn, Desert, Snow, Bridge }
