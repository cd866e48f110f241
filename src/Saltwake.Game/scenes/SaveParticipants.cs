namespace Saltwake.Game.Scenes;

/// <summary>
/// The main scene's save participants. Their loads start, and they save, in the order in which they stand here.
/// </summary>
internal static class SaveParticipants
{
    // The daily challenges need the chapter's ship types, and the offline earnings need the core upgrades' bonus.
    // Hence: wallet, research, core upgrades, chapter, challenges, free rewards, offline earnings, crates, tutorial,
    // ads, account.
    public static void Build(Scene scene, MainInterface ui, ProgressScreens progress)
    {
        var wallet = scene.Add("Player State", new PlayerState());
        scene.Add(Research(ResearchPage.Build(ui.Lobby)));
        scene.Add("Core Upgrades", CorePage.Build(ui));
        scene.Add("Chapters", Chapters());
        scene.Add(Challenges());
        var shop = scene.Add(new ShopScreen(ui, wallet).Managers);
        scene.Add("Tutorial", Tutorial.Build(ui, progress.Challenges.Entry));
        scene.Add("Ads", AdSlots.Build(ui, shop.GetInChildren<SupplyCrateDelegator>()!));
        scene.Add("Cloud", AccountScreen.Build(ui));

        // Last, so that whoever listens for a load has started before it begins.
        scene.Add("Save Manager", new DataPersistenceManager());
    }

    private static SceneObject Research(ResearchScreen screen)
    {
        var sound = new AudioSource();
        return new SceneObject("Research").With(
            sound,
            screen,
            new ResearchTreeDelegator
            {
                screen = screen,
                audioSource = sound,
                audioClip = Resources.Clip("Purchase"),
                rarityColorPalette = Theme.Rarities,
            },
            new DependencyInjector());
    }

    private static ChapterProgressionManager Chapters() =>
        new() { chapters = Resources.Json<ChapterData[]>("chapter_list") };

    private static SceneObject Challenges()
    {
        var sound = new AudioSource();
        return new SceneObject("Challenges").With(
            sound, new DailyChallengeDelegator { audioSource = sound, audioClip = Resources.Clip("Reward") });
    }
}
