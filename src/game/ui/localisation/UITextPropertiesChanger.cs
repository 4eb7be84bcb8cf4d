using Hairpin.Plugins;

namespace Hairpin.Game;

/// <summary>Gives a label a line spacing of its own in English; other scripts keep the font's.</summary>
public sealed class UITextPropertiesChanger : Component
{
    public float lineSpacing = 1f;

    private Label? uiText;

    protected override void OnCreate() => uiText = Get<Label>();

    protected override void OnEnable() => uiText?.LineSpacing = SaveData.Instance.language == Language.English ? lineSpacing : 1f;
}
