namespace Saltwake.Game;

/// <summary>The files of the content folder that the game cannot do without.</summary>
public static class InstalledContent
{
    /// <summary>The tuning files, named as for reading them.</summary>
    public static IReadOnlyList<string> Tuning { get; } =
    [
        "settings", "chapter_list", "core_upgrades", "entity_stats_config", "islands", "loot", "mission_rewards",
        "pop_up_mission_config", "research_trees", "run_experience", "sandbox_store", "seas", "shop",
        "Chapters/recording", "fonts/fonts",
    ];

    public static IReadOnlyList<string> Sounds { get; } =
    [
        "Music1", "Music2", "Music3", "NitroBoost", "ItemPickUp", "Purchase", "MissileLaunch", "SimpleCannon",
        "SniperCannon", "BattleshipCannon", "Error", "Reward", "Crate",
    ];

    /// <summary>Reads them all, with every chapter's levels, before anything is shown or saved.</summary>
    /// <exception cref="ContentException">The first file that is missing or damaged.</exception>
    public static void Check()
    {
        var chapters = Resources.Json<ChapterData[]>("chapter_list");
        if (chapters.Length == 0) throw new ContentException("chapter_list.json", "it lists no chapter");
        var levels = chapters.Select(chapter =>
            "Chapters/" + ChapterProgressionManager.GetChapterFileName(chapter.chapterNumber));
        Resources.Check([.. Tuning, .. levels], Sounds);
    }
}
