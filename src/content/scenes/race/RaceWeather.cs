using Hairpin.Game;
using Hairpin.Plugins;

namespace Hairpin.Content;

/// <summary>The rain, snow and fog of a track that has weather. It starts the level controller's cycle with the scene.</summary>
internal sealed class RaceWeather : Component
{
    /// <summary>
    /// Puts the effects on the player's template, where the controller looks for them, and the sounds beside the controller.
    /// </summary>
    public static void Build(Hux_GameController controller, SceneObject playerTemplate)
    {
        var effects = new SceneObject("Weather", playerTemplate);
        effects.Add(new FogEffect { Enabled = false });
        effects.Add(new SnowEffect { Enabled = false, Flakes = effects.Add(Flakes()) });
        effects.Add(new RainEffect { Enabled = false, Drops = effects.Add(Drops()) });

        controller.soundProps = new GamePlay_Sounds
        {
            rainSFX = controller.AddSource(Sounds.Rain, loop: true),
            windSFX = controller.AddSource(Sounds.Wind, loop: true),
        };
        controller.Owner.Add<RaceWeather>();
    }

    protected override void OnStart() => Require<Hux_GameController>().StartWeatherEffect();

    private static Precipitation Flakes() => new()
    {
        Color = new Color(1f, 1f, 1f, 0.95f),
        Velocity = new Vector3(0.8f, -1.8f, 0.3f),
        Size = 0.085f,
        Flutter = 0.25f,
        StreakSeconds = 0.006f,
    };

    private static Precipitation Drops() => new()
    {
        Color = Color.Hex(0xE4EEFF, 0.6f),
        Velocity = new Vector3(1.5f, -16f, 0.5f),
        Size = 0.022f,
        StreakSeconds = 0.04f,
    };
}
