/*
 * Checks how the sounds manager starts, stops and mutes sources under its two switches, the master
 * clock and a move to the background. Begin creates the manager and then calls EnterLevel, which
 * loads a level scene and starts one music source and one unforced sound in it. Both methods
 * refill the shared fields, so a test has to read `music`, `engine` and `clocks` after the last
 * such call. The manager itself carries over from one level scene to the next.
 */
using Hairpin.Game;
using Velm.Core;

namespace Hairpin.Tests.Services;

public sealed class SoundSettingsTests : EngineTest
{
    private SoundsManager manager = null!; // These four are set by Begin.
    private SoundSource music = null!;
    private SoundSource engine = null!;
    private TimeManager clocks = null!;

    [Fact]
    public void Each_switch_mutes_its_own_sources_and_is_remembered()
    {
        Begin();
        manager.MusicActive = false;
        Assert.Equal((true, false), (music.Mute, engine.Mute));
        manager.ToggleMusicOnOff();
        manager.SoundsActive = false;
        Assert.Equal((false, true), (music.Mute, engine.Mute));

        // A new engine, manager and pair of sources: the mute states checked below can only come
        // from what the switches stored.
        StartEngine();
        Begin();
        Assert.Equal((false, true), (music.Mute, engine.Mute));
    }

    [Fact]
    public void Sounds_wait_for_the_master_clock_in_every_later_scene_unless_they_are_forced()
    {
        Begin();
        // Moves on to a second level with the same manager, so the rest of the test runs against a
        // later scene's clock and sources.
        EnterLevel(manager.musicClip);
        SoundSource late = AddSource(), forced = AddSource(), stopped = AddSource();
        stopped.Play();

        clocks.MasterSource.Pause();
        manager.PlaySource(late, bForced: false);
        manager.PlaySource(forced, bForced: true);
        // Stopped while the clock stands still, so the resume below must not bring it back along
        // with the sources that were only waiting.
        manager.StopSource(stopped);
        // Music plays on through a paused master clock, while an unforced sound stops or waits,
        // and a forced one starts regardless.
        Assert.Equal((true, false, false, true), (music.IsPlaying, engine.IsPlaying, late.IsPlaying, forced.IsPlaying));

        clocks.MasterSource.Resume();
        Assert.Equal((true, true, false), (engine.IsPlaying, late.IsPlaying, stopped.IsPlaying));
    }

    [Fact]
    public void What_the_background_silenced_plays_again_on_return()
    {
        // Without the master clock, which would pause and resume the same sources itself.
        Begin(withClocks: false);
        (manager.useAlternativeBehavior, manager.pauseMusic) = (true, true);
        // This one was never started, so it shows that the return resumes only what was playing
        // before.
        SoundSource idle = AddSource();

        App.SetBackground(true);
        Assert.Equal((false, false), (music.IsPlaying, engine.IsPlaying));
        App.SetBackground(false);
        Assert.Equal((true, true, false), (music.IsPlaying, engine.IsPlaying, idle.IsPlaying));
    }

    [Fact]
    public void The_manager_holds_the_frameworks_sounds_to_its_switches_while_it_lives()
    {
        Begin();
        Assert.Same(manager, ISoundSwitches.Current);
        manager.Owner.Destroy();
        // Destroying takes effect as frames run, so the switches are looked at only afterwards.
        RunFrames();
        Assert.Null(ISoundSwitches.Current);
    }

    /// <summary>
    /// 480 frames at 48000 a second last 10 ms, so a source must loop, as AddSource makes it, to be
    /// still playing when a test looks.
    /// </summary>
    private static SoundClip NewClip() => new("Tone", frames: 480, sampleRate: 48000, channels: 1, fill: _ => { });

    /// <summary>
    /// Hangs the source under the current level root, so a level has to be loaded first.
    /// </summary>
    private static SoundSource AddSource(SoundClip? clip = null) =>
        new SceneObject("Source", LevelRoot.Instance).Add(new SoundSource { Clip = clip ?? NewClip(), Loop = true });

    private void Begin(bool withClocks = true)
    {
        manager = LoadScene(() => new SceneObject("Sounds", new SceneObject("Managers").Add<ManagersRoot>()).Add<SoundsManager>());
        EnterLevel(manager.musicClip = NewClip(), withClocks);
    }

    private void EnterLevel(SoundClip? tune, bool withClocks = true)
    {
        // Without clocks the field `clocks` keeps its former value, so such a test must not use
        // it.
        if (withClocks)
            clocks = LoadScene(() => new SceneObject("Clocks", new SceneObject("Level").Add<LevelRoot>()).Add<TimeManager>());
        else
            LoadScene(() => new SceneObject("Level").Add<LevelRoot>());
        RunFrames();
        manager.PlayMusicSource(music = AddSource(tune));
        manager.PlaySource(engine = AddSource(), bForced: false);
    }
}
