using Quarl;

namespace Hairpin.Content;

/// <summary>A scene's music, and the sounds that its screens ask for by name.</summary>
internal static class SceneSound
{
    public const string Reward = "Reward";

    private const string Button = "Button";

    /// <summary>Gives a manager its object, its music and the screens' sounds.</summary>
    public static SoundManager Build(SoundManager manager, params IEnumerable<SoundClip> music)
    {
        manager.additionalGameSounds = [new(Button, Sounds.Button), new(Reward, Sounds.Reward)];
        manager.backgroundMusic = [.. music];
        var root = new SceneObject("Sound");
        root.Add<SoundSource>();
        return root.Add(manager);
    }

    /// <summary>An action with the button sound.</summary>
    public static Action Audible(Action action) => () =>
    {
        SoundManager.instance.IfExists()?.PlaySound(Button, sound2D: true);
        action();
    };

    /// <summary>A source on an object of its own, for a component that starts and stops it.</summary>
    public static SoundSource AddSource(this SceneEntity parent, SoundClip clip, bool loop = false) =>
        new SceneObject(clip.Name, parent).Add(new SoundSource { Clip = clip, Loop = loop });
}
