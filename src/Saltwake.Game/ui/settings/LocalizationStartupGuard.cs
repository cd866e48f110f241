namespace Saltwake.Game.UI;

/// <summary>
/// Chooses the language before the first scene: the player's own choice, or the system's, or English.
/// </summary>
public static class LocalizationStartupGuard
{
    public static void SelectStartupLanguage()
    {
        var code = GetSystemLanguageCode();
        if (Preferences.GetInt(SettingsDelegator.USER_SELECTED_LANGUAGE_KEY) == 1)
            code = Preferences.GetString(SettingsDelegator.LANGUAGE_KEY, code);
        if (!Localisation.IsAvailable(code)) code = SettingsDelegator.DEFAULT_LANGUAGE_CODE;

        Localisation.Select(code);
        Preferences.SetString(SettingsDelegator.LANGUAGE_KEY, code);
        Preferences.Save();
    }

    // Filipino is only ever chosen by hand.
    private static string GetSystemLanguageCode() =>
        LanguageCodes.Of(App.Host.SystemLanguage) is var code and not "fil"
            ? code
            : SettingsDelegator.DEFAULT_LANGUAGE_CODE;
}
