/*
 * Steps a counter round a cycle while activeLight is set, and each frame derives from it which
 * lights are on. The siren plays along, and is muted while activeLight is off.
 */
namespace Hairpin.Game;

/// <summary>Flashes red twice, then blue twice, then rests, to the sound of a siren.</summary>
public sealed class PoliceLights : Component
{
    private const int Steps = 12;

    public bool activeLight = true;

    /// <summary>Steps a second.</summary>
    public float time = 20f;

    public required SoundSource policeAudioSource;
    public SoundClip[] policeAudioClips = [];
    public Light[] RedLights = [];
    public Light[] BlueLights = [];

    private float timer;
    private int lightNum;

    protected override void OnCreate()
    {
        ChooseSiren();
        if (policeAudioClips.Length > 0)
            policeAudioSource.Play();
    }

    protected override void OnFrame()
    {
        if (activeLight)
            Advance();
        else if (!policeAudioSource.Mute)
            ChooseSiren();

        // Set after the test above, which reads the last frame's value. That way a new siren is
        // picked once, on the frame the lights go out.
        policeAudioSource.Mute = !activeLight;
        Switch(RedLights, activeLight && lightNum is 1 or 3);
        Switch(BlueLights, activeLight && lightNum is 5 or 7);
    }

    private static void Switch(Light[] lights, bool on)
    {
        foreach (Light light in lights)
            light.Enabled = on;
    }

    private void Advance()
    {
        timer = Maths.MoveTowards(timer, 0f, Clock.DeltaTime * time);
        // After 12 comes 12 % 12 + 1 = 1. At 20 steps a second a cycle takes 0.6 seconds, with
        // steps 8 to 12 as the dark rest.
        if (timer == 0f)
            (lightNum, timer) = (lightNum % Steps + 1, 1f);
        if (!policeAudioSource.IsPlaying)
            policeAudioSource.Play();
    }

    private void ChooseSiren()
    {
        if (policeAudioClips.Length > 0)
            policeAudioSource.Clip = Chance.Pick(policeAudioClips);
    }
}
