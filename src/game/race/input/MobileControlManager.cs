/*
 * Connects the on-screen buttons to the game. PlayerControl calls UpdateControls from its OnStart,
 * by which time OnCreate has published the instance and stored a default control type. That call
 * picks the panel and the way of steering, remembers the player, and binds the buttons. Driving
 * buttons are put into InputManager's shared MobileInput, to be polled on each frame, while
 * respawn, camera and pause get click handlers.
 */
using Hairpin.Game;

namespace Quarl;

/// <summary>Shows the touch or the tilt panel of driving buttons, and binds each button by its action.</summary>
public sealed class MobileControlManager : Component
{
    private const string ControlTypeKey = StoredKeys.MobileControlType;
    private const string Touch = "Touch";
    private const string Tilt = "Tilt";

    public static MobileControlManager? instance;

    public PlayerControl? playerControl;
    public SceneObject? touchPanel;
    public SceneObject? tiltPanel;

    protected override void OnCreate()
    {
        instance = this;
        // Written only when nothing is stored yet, so that the player's own choice survives.
        if (!Preferences.Has(ControlTypeKey))
            Preferences.SetText(ControlTypeKey, Touch);
    }

    public void UpdateControls(PlayerControl player)
    {
        // Any other stored text leaves the panels and the steering type as they are, but the
        // buttons are still bound below.
        if (Preferences.GetText(ControlTypeKey) is var type and (Touch or Tilt))
        {
            touchPanel.IfExists()?.SetActive(type == Touch);
            tiltPanel.IfExists()?.SetActive(type == Tilt);
            player.mobileSteerType = type == Touch ? PlayerControl.MobileSteerType.TouchSteer : PlayerControl.MobileSteerType.TiltToSteer;
        }

        playerControl = player;
        SetMobileUiButtons();
    }

    public void SetMobileUiButtons()
    {
        // Without an input manager no button is bound, not even those that only need a click.
        if (InputManager.instance.IfExists() is not { } input)
            return;

        foreach (UIButton button in AllInChildren<UIButton>())
            Bind(button, input.mobileInput);
    }

    private void Bind(UIButton button, InputManager.MobileInput controls)
    {
        switch (button.buttonAction)
        {
            // The slot holds one button, so if two share an action, the one visited last is used.
            case UIButton.ButtonAction.Accelerate: controls.accelerate = button; break;
            case UIButton.ButtonAction.Brake: controls.brake = button; break;
            case UIButton.ButtonAction.Handbrake: controls.handBrake = button; break;
            case UIButton.ButtonAction.SteerLeft: controls.steerLeft = button; break;
            case UIButton.ButtonAction.SteerRight: controls.steerRight = button; break;
            case UIButton.ButtonAction.Nitro: controls.nitro = button; break;
            case UIButton.ButtonAction.Respawn:
                // The field is read at the time of the click, so the button follows whichever
                // player UpdateControls was last given.
                button.Get<Button>()?.Clicked += () => playerControl.IfExists()?.Respawn();
                break;
            // The camera is looked up once, while binding. If there is none, the case does not
            // match and the button gets no handler.
            case UIButton.ButtonAction.SwitchCamera when Stage.First<PlayerCamera>() is { } camera:
                button.Get<Button>()?.Clicked += camera.SwitchCameras;
                break;
            case UIButton.ButtonAction.Pause when RaceUI.instance.IfExists() is { } hud:
                button.Get<Button>()?.Clicked += hud.PauseResume;
                break;
        }
    }
}
