/*
 * Picks an environment when the scene starts and writes its sky, sun and fog to the shared
 * Atmosphere. SwitchSkybox shows the matching entry and turns off the lights of the others.
 */
namespace Hairpin.Game;

/// <summary>
/// Dresses a scene for the environment that the player chose, or for a random one in free and championship races.
/// </summary>
public sealed class SkyboxSwitcher : Component
{
    public List<GameplaySkybox> skyboxs = [];

    protected override void OnStart()
    {
        GameManager game = GameManager.Instance;
        if (game.currentGameMode is GameMode.FREE or GameMode.CHAMPIONSHIP)
            RandomSwitch();
        else if (Enum.IsDefined(game.currentSelectedEnvironment))
            SwitchSkybox(game.currentSelectedEnvironment);
    }

    /// <summary>
    /// Three entries give a value from 1 to 3. It is matched against each entry's environment, not
    /// its place in the list.
    /// </summary>
    public void RandomSwitch() => SwitchSkybox((EnvironmentEnum)Chance.Whole(1, skyboxs.Count + 1));

    /// <summary>
    /// If no entry matches, the lights go off and the Atmosphere keeps its settings.
    /// </summary>
    public void SwitchSkybox(EnvironmentEnum env)
    {
        foreach (GameplaySkybox entry in skyboxs)
        {
            if (entry.environment == env)
                Show(entry);
            else
                entry.Light.IfExists()?.SetActive(false);
        }
    }

    private static void Show(GameplaySkybox entry)
    {
        Atmosphere.Sky = entry.Sky;
        Atmosphere.Sun = entry.Light.IfExists()?.Get<Light>();
        Atmosphere.FogEnabled = entry.enableFog;
        Atmosphere.FogColor = entry.fogColor;
        entry.Light.IfExists()?.SetActive(true);
        // Hiding comes before showing, so an object in both lists ends up shown.
        foreach (SceneObject hidden in entry.objectsToDisable)
            hidden.IfExists()?.SetActive(false);
        foreach (SceneObject shown in entry.objectsToEnable)
            shown.IfExists()?.SetActive(true);
    }
}
