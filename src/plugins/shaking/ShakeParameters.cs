namespace Hairpin.Plugins;

/// <summary>What a camera shake feels like.</summary>
/// <param name="Strength">Scales both influences.</param>
/// <param name="Roughness">About how many times a second it changes its direction.</param>
/// <param name="FadeIn">Seconds, unless the shake is started with a fade of its own.</param>
/// <param name="FadeOut">Seconds, unless the shake is stopped with a fade of its own.</param>
/// <param name="PositionInfluence">Metres from one extreme to the other, along each axis.</param>
/// <param name="RotationInfluence">Degrees from one extreme to the other, about each axis.</param>
/// <param name="IsSustained">Goes on until it is stopped; a one-shot fades out as soon as it has faded in.</param>
public sealed record ShakeParameters(
    float Strength, float Roughness, float FadeIn, float FadeOut, Vector3 PositionInfluence, Vector3 RotationInfluence, bool IsSustained);
