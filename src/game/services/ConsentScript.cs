namespace Hairpin.Game;

/// <summary>Asks the player to accept the terms, with the dialog that is its first child. Only acceptance is remembered.</summary>
public sealed class ConsentScript : Component
{
    private const string AcceptedKey = StoredKeys.ConsentGiven;

    public string PrivacyPolicyLink = "";
    public string TermConditionsLink = "";

    /// <summary>The scene that follows, whatever the answer.</summary>
    public string SplashScreen = "SplashScreen";

    private SceneObject? dialog;

    protected override void OnStart()
    {
        dialog = Transform.Children[0].Owner;
        if (Preferences.GetInt(AcceptedKey) != 0)
        {
            No();
            return;
        }

        // A player who declined before has chosen a language since.
        GameManager.LoadSaveOnce();
        dialog.SetActive(true);
    }

    public void Yes()
    {
        Preferences.SetInt(AcceptedKey, 1);
        No();
    }

    public void No()
    {
        dialog?.SetActive(false);
        Stage.Load(SplashScreen);
    }

    public void openPrivacyPolicy() => App.OpenAddress(PrivacyPolicyLink);

    public void openTermPolicy() => App.OpenAddress(TermConditionsLink);
}
