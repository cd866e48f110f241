namespace Saltwake.Harness;

/// <summary>Stages a chapter, wins its levels and takes its cards.</summary>
public static class RunActions
{
    private static RunUpgradeUISubscriber Picker => Scene.Active.FindAll<RunUpgradeUISubscriber>().Single();

    /// <summary>Replaces the chapter's levels. Null stands for an enemy wave.</summary>
    public static HeadlessGame WithLevels(this HeadlessGame game, params MissionType?[] levels)
    {
        LevelConfigManager.Instance.config!.levels = [.. levels.Select(mission => new LevelEntry
        {
            type = mission is null ? LevelEntry.EnemyType : LevelEntry.PopUpType,
            levelData = new LevelData { budgetMult = 1, missionType = $"{mission}", entityCount = 2, escortCount = 2 },
        })];
        return game;
    }

    /// <summary>Sinks every enemy wave as it appears, without loot, until the level is won.</summary>
    public static HeadlessGame WinWave(this HeadlessGame game)
    {
        var level = LevelConfigManager.Instance.currentLevelIndex;
        return game.Until(() =>
        {
            foreach (var fleet in MatchManager.Instance.enemyFleets.ToList()) game.Sink(fleet.Require<EntityManager>());
            return LevelConfigManager.Instance.currentLevelIndex != level;
        });
    }

    public static HeadlessGame Sink(this HeadlessGame game, EntityManager group)
    {
        foreach (var entity in group.GetEntities().ToList()) entity.SetHealth(0, false, true, null);
        return game;
    }

    public static bool OffersCards(this HeadlessGame game) => Picker.IsAwaitingChoice;

    /// <summary>Waits for the cards to be uncovered, and taps one.</summary>
    public static HeadlessGame TakeCard(this HeadlessGame game, int index) =>
        game.Until(game.OffersCards).Tap($"Card_{index}");
}
