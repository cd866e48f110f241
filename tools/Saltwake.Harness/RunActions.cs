namespace Saltwake.Harness;

/// <summary>Wins a run's levels and takes its cards.</summary>
public static class RunActions
{
    /// <summary>The card picker of the scene's run.</summary>
    internal static RunUpgradeUISubscriber Picker => Scene.Active.FindAll<RunUpgradeUISubscriber>().Single();

    /// <summary>Waits for the next enemy wave, and sinks it without loot.</summary>
    public static HeadlessGame WinWave(this HeadlessGame game)
    {
        var waves = MatchManager.Instance.enemyFleets;
        return game.Until(() => waves.Count > 0).Until(() =>
        {
            foreach (var wave in waves.ToList()) game.Sink(wave.Require<EntityManager>());
            return waves.Count == 0;
        });
    }

    /// <summary>Sinks every entity of the group. Only what the player shot counts as a kill and drops loot.</summary>
    public static HeadlessGame Sink(this HeadlessGame game, EntityManager group, bool shotByPlayer = false)
    {
        foreach (var entity in group.GetEntities().ToList())
            entity.SetHealth(0, shotByPlayer, onScreen: false, attacker: null);
        return game;
    }

    public static bool OffersCards(this HeadlessGame game) => Picker.IsAwaitingChoice;

    /// <summary>Waits for the cards to be uncovered, and taps one.</summary>
    public static HeadlessGame TakeCard(this HeadlessGame game, int index) =>
        game.Until(game.OffersCards).Tap($"Card_{index}");
}
