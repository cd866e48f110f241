/*
 * Loads the music, sound and language choices from Preferences, shows them on the panel's controls
 * and passes them to the audio, localisation and analytics code. OnStart runs the whole chain
 * once; afterwards a toggle goes through SetPlayerPrefBool, which stores its state and has
 * UpdateBools read it back, and the language dropdown goes through SetUserLanguage. Preferences
 * hold the lasting state, and musicEnabled and soundFXEnabled are copies that UpdateBools
 * refreshes. Languages may come in as codes or as names, and are reduced to a supported code
 * before use.
 */
namespace Saltwake.Game.UI;

/// <summary>Runs the settings panel, and applies the stored settings when the scene starts.</summary>
public sealed class SettingsDelegator : Component
{
    public const string DEFAULT_LANGUAGE_CODE = "en";
    public const string LANGUAGE_KEY = "Language";
    public const string USER_SELECTED_LANGUAGE_KEY = "LanguageUserSelected";

    private const string MusicKey = "Music";
    private const string SoundKey = "SoundFX";
    private const string GeneralTab = "General";

    private static readonly Color SwitchOn = Color.FromBytes(57, 255, 20);
    private static readonly Color SwitchOff = Color.FromBytes(255, 78, 78);
    private static readonly (Color Face, Color Text) SelectedTab = (Color.FromBytes(255, 0, 0), Color.White);
    private static readonly (Color Face, Color Text) OtherTab =
        (Color.FromBytes(255, 255, 255, 90), Color.FromBytes(50, 50, 50));

    public required SceneObject musicToggle;
    public required SceneObject soundFXToggle;
    public required SceneObject languageDropdown;
    public required SceneObject graphicsQualityDropdown;
    public required SceneObject generalButton;
    public required SceneObject generalPanel;
    public required SceneObject accountButton;
    public required SceneObject accountPanel;
    public bool musicEnabled;
    public bool soundFXEnabled;

    protected override void OnStart()
    {
        var language = languageDropdown.Require<LanguageDelegator>();
        language.settingsDelegator = this;

        UpdateBools();
        Bind(musicToggle, MusicKey);
        Bind(soundFXToggle, SoundKey);
        // The options must be in place before UpdateText, which finds the stored language by its
        // index among them.
        UpdateOptions();
        SetLanguage(LoadLanguage());
        language.UpdateText();
        graphicsQualityDropdown.Require<GraphicsSettingsDelegator>().ApplyStoredQuality();
        TogglePanel(GeneralTab);
    }

    public void TogglePanel(string type)
    {
        ShowTab(generalButton, generalPanel, type == GeneralTab);
        // Any type but General, even a misspelt one, opens the account tab.
        ShowTab(accountButton, accountPanel, type != GeneralTab);
    }

    /// <summary>
    /// A key with nothing stored reads as 1, so music and sound start switched on.
    /// </summary>
    public bool GetPlayerPrefBool(string key) => Preferences.GetInt(key, 1) == 1;

    public void SetPlayerPrefBool(string key, SceneObject toggle)
    {
        Preferences.SetInt(key, toggle.Require<Toggle>().IsOn ? 1 : 0);
        Preferences.Save();
        UpdateBools();
    }

    public void UpdateBools()
    {
        (musicEnabled, soundFXEnabled) = (GetPlayerPrefBool(MusicKey), GetPlayerPrefBool(SoundKey));
        UpdateToggleColors(musicToggle, musicEnabled);
        UpdateToggleColors(soundFXToggle, soundFXEnabled);
        AudioDelegator.Instance.UpdateMusicVolume(musicEnabled);
        AudioDelegator.Instance.soundFXEnabled = soundFXEnabled;
    }

    public void UpdateToggleColors(SceneObject toggle, bool value) =>
        toggle.Children[0].Require<Image>().Color = value ? SwitchOn : SwitchOff;

    public void UpdateOptions() => languageDropdown.Require<Dropdown>().Options = Localisation.AvailableLocales;

    /// <summary>
    /// With nothing stored, the system's language name is taken: "French" becomes "fr", or "en" if
    /// no French locale is available.
    /// </summary>
    public string LoadLanguage() =>
        GetSupportedLanguageCode(Preferences.GetString(LANGUAGE_KEY, App.Host.SystemLanguage));

    public string GetLanguageShortCode(string languageFullName) => LanguageCodes.Of(languageFullName);

    public string GetSupportedLanguageCode(string language) =>
        GetLanguageShortCode(language) is var code && Localisation.IsAvailable(code) ? code : DEFAULT_LANGUAGE_CODE;

    public void SetUserLanguage(string language) => SetLanguage(language, userSelected: true);

    public void SetLanguage(string language, bool userSelected = false)
    {
        var code = GetSupportedLanguageCode(language);
        // A language that cannot be selected leaves the stored choice as it was and sends no
        // report.
        if (!Localisation.Select(code)) return;

        StartRoutine(ReportWhenLoaded(code));
        Preferences.SetString(LANGUAGE_KEY, code);
        // LocalizationStartupGuard honours the stored language only when this flag is 1. The call
        // in OnStart does not set it, or the system's language would be taken for the player's
        // choice.
        if (userSelected) Preferences.SetInt(USER_SELECTED_LANGUAGE_KEY, 1);
        Preferences.Save();
    }

    // The report ends with the player's progress, and the settings start before the save has loaded.
    private static IEnumerator<Wait> ReportWhenLoaded(string code)
    {
        yield return Wait.Until(() => DataPersistenceManager.Instance.OrNull() is { gameLoaded: true });
        AnalyticsDelegator.Instance.SelectLanguage(code);
    }

    private static void ShowTab(SceneObject button, SceneObject panel, bool isSelected)
    {
        panel.SetActive(isSelected);
        (button.Require<Image>().Color, button.Children[0].Require<Label>().Color) =
            isSelected ? SelectedTab : OtherTab;
    }

    private void Bind(SceneObject toggleObject, string key)
    {
        var toggle = toggleObject.Require<Toggle>();
        // Set before subscribing, so that showing the stored value does not write it back.
        toggle.IsOn = GetPlayerPrefBool(key);
        toggle.ValueChanged += _ => SetPlayerPrefBool(key, toggleObject);
    }
}
