using Velm.Core;

namespace Hairpin.Tests.Framework;

/// <summary>Sound switches that write down what the framework asks of them, and play what they are given.</summary>
internal sealed class NotedSounds : ISoundSwitches
{
    public List<SoundSource> Started { get; } = [];
    public int Clicks { get; private set; }

    public void PlaySource(SoundSource source, bool bForced)
    {
        Started.Add(source);
        source.Play();
    }

    public void PlayClick() => Clicks++;
}
