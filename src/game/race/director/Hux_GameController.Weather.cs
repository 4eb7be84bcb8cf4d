/*
 * Drives the weather from a single routine that StartWeatherEffect launches. After a fair start it
 * gathers the effects on the player's vehicle; then each frame it advances the spell's timers,
 * picks a new spell when one is due, and moves the amounts towards their targets. TimeSpell and
 * BeginSpell set those targets, and the Blend methods follow them and pass the amounts to the
 * effects. The loop ends once the game manager's raceFinished is set.
 */
using Hairpin.Plugins;

namespace Hairpin.Game;

// Spells of rain or snow follow one another until the race is over: each builds up, then dies away.
public sealed partial class Hux_GameController
{
    private const int Rain = 1;
    private const int Snow = 2;
    private const float FairSeconds = 15f;
    private const float SpellSeconds = 20f;
    private const float ClearingSeconds = 15f;

    // The share of the way to its target that an amount goes in a second.
    private const float FallRate = 1f / 3f;
    private const float HazeRate = 0.25f;
    private const float VolumeRate = 0.5f;

    public GamePlay_Sounds soundProps = new();
    public List<FogEffect> cameraFog = [];
    public List<SnowEffect> cameraSnow = [];
    public List<RainEffect> cameraRain = [];

    public float snowIntensity;
    public float fogFade;
    public float rainIntensity;
    public float rainFluid;
    public float rainMyst;

    // What those amounts are moving towards.
    public float tSnowIntensity = 0.5f;
    public float tFogFade = 0.8f;
    public float tRainIntensity = 0.5f;
    public float tRainFluid = 0.5f;
    public float tRainMyst = 0.8f;

    /// <summary>1 for rain, 2 for snow.</summary>
    public int randomWeather;

    /// <summary>
    /// True when a new spell is due, as it is on the loop's first pass.
    /// </summary>
    public bool canSwitch = true;

    /// <summary>Seconds for which the spell has been dying away.</summary>
    public float startDelay;

    /// <summary>Seconds for which the spell has been building up.</summary>
    public float weatherDelay;

    private SoundSource? RainSound => soundProps.rainSFX.IfExists();
    private SoundSource? WindSound => soundProps.windSFX.IfExists();

    /// <summary>
    /// Call it once per race: a second routine would advance the same timers and amounts as the
    /// first.
    /// </summary>
    public void StartWeatherEffect() => Run(ProcessWeatherEffect());

    private static void AddFirstOn<T>(SceneObject vehicle, List<T> effects) where T : Component
    {
        if (vehicle.InChildren<T>() is { } effect)
            effects.Add(effect);
    }

    /// <summary>
    /// Each frame covers a share of the distance that is left, so the change slows near the target:
    /// from 0 towards 0.5 at FallRate, a frame of 0.03 seconds goes 1 percent of the way, to 0.005.
    /// </summary>
    private static float Approach(float amount, float target, float rate) => Maths.Lerp(amount, target, Clock.DeltaTime * rate);

    private IEnumerable<Wait> ProcessWeatherEffect()
    {
        yield return Wait.Seconds(FairSeconds);
        // The vehicle is looked up just once, after the wait, so one that is spawned later gets no
        // weather effects.
        if (raceManager.IfExists()?.GetSpawnedPlayer().IfExists() is { } vehicle)
        {
            AddFirstOn(vehicle, cameraFog);
            AddFirstOn(vehicle, cameraSnow);
            AddFirstOn(vehicle, cameraRain);
        }
        ManageWeatherScripts(on: false, rain: false);

        while (!Game.raceFinished)
        {
            // TimeSpell goes first because it may set canSwitch; the next spell then begins in the
            // same frame, with fresh targets in place of the zeros.
            TimeSpell();
            if (canSwitch)
                BeginSpell();
            if (randomWeather == Snow)
                BlendSnow();
            else
                BlendRain();
            foreach (FogEffect fog in cameraFog)
                fog.Fade = fogFade;
            yield return Wait.Frame;
        }
        ManageWeatherScripts(on: false, rain: false);
    }

    private void TimeSpell()
    {
        if (weatherDelay <= SpellSeconds)
            (weatherDelay, startDelay) = (weatherDelay + Clock.DeltaTime, 0f);
        if (weatherDelay <= SpellSeconds)
            return;

        if (startDelay < ClearingSeconds)
        {
            // Zero targets make the amounts die away. After 15 seconds at HazeRate about 2 percent
            // is left, which ManageWeatherScripts then clears.
            tSnowIntensity = tFogFade = tRainIntensity = tRainFluid = tRainMyst = 0f;
            startDelay += Clock.DeltaTime;
        }
        if (startDelay >= ClearingSeconds && !canSwitch)
        {
            ManageWeatherScripts(on: false, rain: false);
            (weatherDelay, canSwitch) = (0f, true);
        }
    }

    private void BeginSpell()
    {
        (canSwitch, randomWeather) = (false, Chance.Whole(Rain, Snow + 1));
        ManageWeatherScripts(on: true, rain: randomWeather == Rain);
        snowIntensity = fogFade = rainFluid = rainIntensity = 0f;
        RainSound?.Volume = 0f;
        WindSound?.Volume = 0f;
        (tSnowIntensity, tFogFade, tRainIntensity, tRainFluid, tRainMyst) = (0.5f, 0.8f, 0.5f, 0.5f, 0.6f);
    }

    private void BlendSnow()
    {
        const float silentFog = 0.2f;
        snowIntensity = Approach(snowIntensity, tSnowIntensity, FallRate);
        fogFade = Approach(fogFade, tFogFade, HazeRate);
        // The wind's target volume is above zero only while the fog is above 0.2; at a fog of 0.8
        // it is 0.6.
        WindSound?.Volume = Approach(WindSound.Volume, fogFade - silentFog, VolumeRate);
        foreach (SnowEffect snow in cameraSnow)
            snow.Intensity = snowIntensity;
    }

    private void BlendRain()
    {
        const float volumePerIntensity = 3f;
        rainIntensity = Approach(rainIntensity, tRainIntensity, FallRate);
        rainFluid = Approach(rainFluid, tRainFluid, FallRate);
        rainMyst = Approach(rainMyst, tRainMyst, HazeRate);
        // The volume follows the target intensity and not the current one, so it starts to fade as
        // soon as the spell turns: 0.5 aims at 1.5, and 0 at silence.
        RainSound?.Volume = Approach(RainSound.Volume, volumePerIntensity * tRainIntensity, VolumeRate);
        foreach (RainEffect effect in cameraRain)
            (effect.Intensity, effect.FloorFluid, effect.Mist) = (rainIntensity, rainFluid, rainMyst);
    }

    /// <summary>
    /// Fog goes with snow, so rain switches it off. When on is false, the value of rain makes no
    /// difference.
    /// </summary>
    private void ManageWeatherScripts(bool on, bool rain)
    {
        RainSound?.Stop();
        WindSound?.Stop();
        if (on)
            (rain ? RainSound : WindSound)?.Play();

        foreach (FogEffect fog in cameraFog)
            (fog.Fade, fog.Enabled) = (0f, on && !rain);
        foreach (RainEffect effect in cameraRain)
            (effect.Intensity, effect.FloorFluid, effect.Mist, effect.Enabled) = (0f, 0f, 0f, on && rain);
        foreach (SnowEffect snow in cameraSnow)
            (snow.Intensity, snow.Enabled) = (0f, on && !rain);
    }
}
