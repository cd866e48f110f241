/*
 * Selects the stored language's code among the dropdown's options, and passes a chosen option to
 * SettingsDelegator as the player's choice.
 */
namespace Saltwake.Game.UI;

/// <summary>Keeps the language dropdown and the stored language in step.</summary>
public sealed class LanguageDelegator : Component
{
    public SettingsDelegator? settingsDelegator;

    private Dropdown Dropdown => Owner.Require<Dropdown>();

    public void UpdateText()
    {
        // OnEnabled can come before SettingsDelegator has set this reference; its OnStart then
        // calls UpdateText again.
        if (settingsDelegator is null) return;
        var index = Dropdown.Options.ToList().IndexOf(settingsDelegator.LoadLanguage());
        if (index >= 0) Dropdown.SetValueWithoutNotify(index);
    }

    public void ChangeLanguage(int index)
    {
        if (Dropdown.Options.ElementAtOrDefault(index) is { } code) settingsDelegator?.SetUserLanguage(code);
    }

    protected override void OnEnabled() => UpdateText();
}
