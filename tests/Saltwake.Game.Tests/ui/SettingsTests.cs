/*
 * Checks the settings panel and what it controls: music, effects, frame rate and language, along
 * with its dropdowns and tabs. Choices are made by taps in a headless game and read back from
 * AudioDelegator, App and Localisation. Restart stands for the next launch, so a value that holds
 * after it must have been stored. Some tests write to Preferences directly or change the host's
 * system language, to reach states that taps do not produce.
 */
namespace Saltwake.Game.Tests.UI;

public sealed class SettingsTests
{
    [Fact]
    public void ChoicesApplyAtOnceAndAgainFromTheNextLaunchOn()
    {
        using var game = HeadlessGame.InLobby();
        // The tuple holds music, effects, frame rate and vertical sync, here as a new player finds
        // them.
        Assert.Equal((true, true, 60, false), Applied());

        game.Tap("SettingsButton").Tap("MusicToggle").Tap("SoundToggle");
        Assert.Equal((false, false, 60, false), Applied());

        game.Tap("SoundToggle").Tap("QualityDropdown").Tap("30 FPS");
        // Music is off and effects are on, so a launch that swapped the two stored values would be
        // noticed.
        Assert.Equal((false, true, 30, false), Applied());
        game.Restart();
        Assert.Equal((false, true, 30, false), Applied());
        // The control itself must show the stored choice, not only the sound obey it.
        Assert.False(game.Find("MusicToggle").Require<Toggle>().IsOn);
        Assert.Equal("30 FPS", game.Tap("SettingsButton").TextOf("QualityDropdown"));

        static (bool, bool, int, bool) Applied() =>
            (AudioDelegator.Instance.musicEnabled, AudioDelegator.Instance.soundFXEnabled,
                App.TargetFrameRate, App.VerticalSync);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void AStoredMotionQualityOutsideTheTableCountsAsTheFirst(int stored)
    {
        using var game = HeadlessGame.InLobby();
        // Stored behind the running game's back, the number takes effect only when the restart
        // reads it.
        Preferences.SetInt("Motion Quality", stored);

        game.Restart();

        Assert.Equal(60, App.TargetFrameRate);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheLanguageFollowsTheSystemUntilThePlayerChoosesOne()
    {
        using var game = new HeadlessGame(host: new HeadlessHost { SystemLanguage = "German" }).EnterLobby();
        // German is not offered, so the game falls back to English.
        Assert.Equal("en", Localisation.SelectedLocale);
        Assert.Equal("fr", AfterRestartIn("French"));
        Assert.Equal("zh", AfterRestartIn("ChineseTraditional"));

        // Filipino is offered in the dropdown, but a system in Filipino starts in English.
        Assert.Equal("en", AfterRestartIn("Filipino"));

        game.Tap("SettingsButton").Tap("LanguageDropdown").Tap("Dropdown List/ja");
        Assert.Equal("ja", Localisation.SelectedLocale);
        // A language once chosen outweighs the system's.
        Assert.Equal("ja", AfterRestartIn("French"));

        Preferences.SetString("Language", "withdrawn");
        // A stored code that is not known gives English, and not the French of the system.
        Assert.Equal("en", AfterRestartIn("French"));

        string AfterRestartIn(string systemLanguage)
        {
            // Set before the restart, because the system's language is consulted at launch.
            game.Host.SystemLanguage = systemLanguage;
            game.Restart();
            return Localisation.SelectedLocale;
        }
    }

    [Fact]
    public void TheLanguageReportedAtEachLaunchCarriesTheLoadedProgressAndAChoiceCarriesItsOwn()
    {
        using var game = HeadlessGame.InLobby(save =>
        {
            (save.currentChapter, save.bestLevelInChapter, save.tutorialScreenIndex) = (2, 3, 6);
            (save.runsStarted, save.chapterRunsStarted, save.userCash, save.userGems) = (7, 4, "250", "9");
        });
        game.Tap("SettingsButton").Tap("LanguageDropdown").Tap("Dropdown List/ja");

        // The first event comes from the launch and already holds the save's values, which shows
        // that it is sent after loading. The second comes from the dropdown. The cash text "250"
        // is reported as the number 250.
        Assert.Equal(
            [("en", "chapter_2", "level_3", "run_7", "tutorial_step_6", 250d), ("ja", "chapter_2", "level_3", "run_7",
                "tutorial_step_6", 250d)],
            game.Events("Select_Language").Select(sent => ((string)sent["Language"], (string)sent["Chapter_Number_Label"],
                (string)sent["Highest_Level_Reached_Label"], (string)sent["Runs_Started"],
                (string)sent["Tutorial_Step_Label"], (double)sent["Cash_Balance"])));
    }

    /// <summary>
    /// Codes and full names are known, and INDONESIAN shows that capitals are accepted. INDONESIA
    /// lacks the last letter and gives English, so the beginning of a name is not enough.
    /// </summary>
    [Theory]
    [InlineData("ja", "ja")]
    [InlineData("INDONESIAN", "id")]
    [InlineData("中文 (简体)", "zh")]
    [InlineData("fil", "fil")]
    [InlineData("INDONESIA", "en")]
    [InlineData("english", "en")]
    [InlineData("German", "en")]
    public void ALanguageIsKnownByItsCodeAndNamesExactlyAndAnyOtherTextIsEnglish(string text, string code) =>
        Assert.Equal(code, LanguageCodes.Of(text));

    // A price is one phrase, so in Arabic its words come last from the left, with the icon between them and the sum.
    [Fact]
    public void InArabicAPriceReadsFromTheRightAndTurnsBackInAnyOtherLanguage()
    {
        using var game = HeadlessGame.InLobby().Tap("ResearchTab");

        Assert.Equal(["NEXT:", "CashIcon", "$"], Reading("en"));
        Assert.Equal(["$", "CashIcon", "NEXT:"], Reading("ar"));
        Assert.Equal(["NEXT:", "CashIcon", "$"], Reading("fr"));

        // Reduces the price to the order of its pieces: a label with the translated word becomes
        // "NEXT:", any other label "$", and a piece without a label gives its name. The language
        // is selected first, because Localisation.Get answers in the current one.
        string[] Reading(string language)
        {
            Localisation.Select(language);
            return [.. game.Find("Price").Children.Select(piece => piece.Get<Label>() is { } label
                ? label.Text == Localisation.Get("NEXT:") ? "NEXT:" : "$"
                : piece.Name)];
        }
    }

    [Fact]
    public void ALabelThatAChangeOfLanguageDestroysIsNotAskedToFollowIt()
    {
        using var game = HeadlessGame.InLobby();
        var doomed = game.Find("PlayButton").AddChild(RectTransform.Create("Doomed").With(new Label()));
        // Handlers run in the order they were added, so this one, which destroys the label, comes
        // ahead of any that the LocalizedLabel adds on the next line.
        Localisation.Changed += doomed.Parent!.DestroyChildren;
        doomed.Add(new LocalizedLabel { compose = () => "" });

        Assert.True(Localisation.Select("ja"));
    }

    [Theory]
    [InlineData("LanguageDropdown")]
    [InlineData("QualityDropdown")]
    public void ADoubleTapOnADropdownLeavesItsListOpenAndTheChoiceAsItWas(string dropdown)
    {
        using var game = HeadlessGame.InLobby().Tap("SettingsButton").Seconds(1);
        var caption = game.TextOf(dropdown);

        // The list opens over the control, so its first row lies under the second tap.
        var field = game.Find(dropdown).RectTransform.ScreenRect.Center;
        // The second tap comes 0.15 seconds after the first, when the list already covers the
        // control.
        game.Tap(field).Seconds(0.15f).Tap(field).Seconds(0.2f);

        // An unchanged caption means that no row was chosen, and the visible list that the second
        // tap did not close it.
        Assert.Equal((caption, true), (game.TextOf(dropdown), game.Shows("Dropdown List")));
    }

    [Fact]
    public void AClickBesideAnOpenDropdownClosesOnlyTheList()
    {
        using var game = HeadlessGame.InLobby().Tap("SettingsButton").Tap("QualityDropdown").Seconds(0.5f);

        // The toggle lies beside the list. Had the tap gone through to it, music would now be off.
        game.Tap(game.Find("MusicToggle").Transform.Position);

        Assert.False(game.Shows("30 FPS"));
        Assert.True(AudioDelegator.Instance.musicEnabled);
    }

    [Fact]
    public void TheTabsStayWhereTheyAreWhenThePlayerSwitchesBetweenThem()
    {
        using var game = HeadlessGame.InLobby().Tap("SettingsButton").Seconds(1);
        var general = TabsPlace(game);

        var signedOut = TabsPlace(game.Tap("AccountTab").Seconds(1));
        // The panel is closed first, then reopened on the account of a player who has signed up,
        // whose page has other content.
        var signedIn = TabsPlace(game.Tap("Settings/CloseButton").Seconds(1).SignUp().OpenAccount().Seconds(1));

        // One tab stands for the row: its rectangle must be the same on the general page and on
        // both forms of the account page.
        Assert.Equal([general, general], [signedOut, signedIn]);
    }

    private static Rect TabsPlace(HeadlessGame game) => game.Find("GeneralTab").RectTransform.ScreenRect;
}
