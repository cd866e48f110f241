namespace Saltwake.Game.Scenes;

/// <summary>The settings panel with its two tabs. It freezes the game while it is open.</summary>
internal sealed class SettingsScreen
{
    // Each tab's column is as high as the tallest of them in English, the account tab of a signed-in player, so that
    // the panel keeps its size and the tabs stay under the finger when the player switches between them.
    private const float TabHeight = 604;

    public SettingsScreen()
    {
        var language = DropdownField("LanguageDropdown", code => $"{code}  {LanguageCodes.NativeName(code)}");
        language.Require<Dropdown>().ValueChanged += language.Add(new LanguageDelegator()).ChangeLanguage;

        var quality = DropdownField("QualityDropdown", rate => GlobalContext.GetLocalizedValue("{0} FPS", rate));
        quality.Require<Dropdown>().ValueChanged += quality.Add(new GraphicsSettingsDelegator()).ChangeFramerate;

        GeneralPanel = Column(
            ListRow("Music", "MUSIC", Switch("MusicToggle").Out(out SceneObject music)),
            ListRow("Sound", "SOUND EFFECTS", Switch("SoundToggle").Out(out SceneObject sound)),
            ListRow("Language", "LANGUAGE", language),
            ListRow("Display", "MOTION QUALITY", quality)).Named("General").AtLeastHigh(TabHeight);

        var tabs = Row(Tab("GENERAL", "General", out var generalTab), Tab("ACCOUNT", "Account", out var accountTab));
        Panel = Surfaces.Panel("Settings", Heading("SETTINGS"), tabs, GeneralPanel, AccountPanel, CloseButton())
            .With(new Outline { Color = Theme.Ink.WithAlpha(0.3f) })
            .Tune<UIPanelSettings>(settings => settings.freezeGame = true);

        Delegator = new SettingsDelegator
        {
            musicToggle = music,
            soundFXToggle = sound,
            languageDropdown = language,
            graphicsQualityDropdown = quality,
            generalButton = generalTab,
            generalPanel = GeneralPanel,
            accountButton = accountTab,
            accountPanel = AccountPanel,
        };
    }

    public SceneObject Panel { get; }

    /// <summary>The column of the first tab.</summary>
    public SceneObject GeneralPanel { get; }

    /// <summary>The column of the second tab.</summary>
    public SceneObject AccountPanel { get; } = Column().Named("Account").AtLeastHigh(TabHeight).Inactive();

    /// <summary>Belongs on an object that is always active, so that the stored settings apply from launch.</summary>
    public SettingsDelegator Delegator { get; }

    // An unselected tab is translucent with dark letters, so it needs a pale ground.
    private SceneObject Tab(string key, string type, out SceneObject button) =>
        Picture("Ui/ButtonWhite", Theme.Muted).Grow().Height(108).WithChildren(
            button = SkinnedButton(ButtonSkin.White, () => Delegator.TogglePanel(type), Label(key).OneLine())
                .Named($"{type}Tab").Stretch().Tune<Image>(face => face.Sprite = Resources.Sprite("Ui/Tab")));
}
