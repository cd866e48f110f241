namespace Saltwake.Game.Scenes;

/// <summary>The main scene's save participants. They load and save in the order in which they stand here.</summary>
internal static class SaveParticipants
{
    // The daily challenges need the chapter's ship types, and the offline earnings need the core upgrades' bonus.
    // Hence: wallet, research, core upgrades, chapter, challenges, free rewards, offline earnings, crates, tutorial,
    // ads, account.
    public static void Build(Scene scene)
    {
        scene.Add("Player State", new PlayerState());

        // Last, so that whoever listens for a load has started before it begins.
        scene.Add("Save Manager", new DataPersistenceManager());
    }
}
