/*
 * Stages the in-run display, the upgrade picker and the ways a run ends. Deal opens the picker
 * directly, while AtLevel lets the automatic player earn its way to a level, and Evacuate builds
 * on AtLevel. The victory shot waits for a moment that never comes, so play goes on until the
 * automatic player stops by itself.
 */
using static Saltwake.Harness.StagedRuns;

namespace Saltwake.Dev.Gallery;

/// <summary>The in-run display, the card picker and the end of a run.</summary>
internal sealed class RunShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("run-display", game => AtLevel(game, 2).CloseIn(60, entity => !entity.IsOnPlayersSide).Seconds(0.3f)),
        new("run-transition", game => game.EnterLobby().StartRun().WinWave().Seconds(1.6f)),
        new("run-picker-covered", game => Deal(game, UpgradeRarity.Common).Seconds(1.7f)),
        .. Enum.GetValues<UpgradeRarity>().Where(rarity => rarity != UpgradeRarity.None).Select(rarity =>
            new Shot($"run-picker-{rarity}".ToLowerInvariant(), game => Deal(game, rarity).Seconds(4))),
        new("run-picker-dock", game => Deal(game, UpgradeRarity.Epic, reinforcements: false).Seconds(4)),
        new("run-end-evacuated", game => Evacuate(game)),
        new("run-end-victory", game => game.PlayLevels(Wave(), SideMission(MissionType.Battleship), Wave(), Wave())
            .Reinforce(Voyages.Squadron).PlayUntil(() => false).Seconds(10)),
        new("run-end-fly-in", game => Evacuate(game).Tap("HOME").WaitForLobby().Seconds(0.7f)),
    ];

    /// <summary>
    /// The same deal serves several shots; only the wait that follows decides whether the cards are
    /// caught covered or later.
    /// </summary>
    private static HeadlessGame Deal(HeadlessGame game, UpgradeRarity rarity, bool reinforcements = true)
    {
        game.EnterLobby().StartRun().Seconds(1);
        // The rarity is handed over with rollRarity off, so a shot named after a rarity does not
        // depend on chance.
        RunUpgradeManager.Instance.GenerateUpgradeChoices(
            rarity, reinforcements ? 1 : 3, reinforcements, rollRarity: false);
        return game;
    }

    /// <summary>
    /// The index counts from zero, so level 3 is reached at index 2. The slice brings the first
    /// five ships of the squadron, one of each type in it.
    /// </summary>
    private static HeadlessGame AtLevel(HeadlessGame game, int level) =>
        game.EnterLobby().StartRun().Reinforce(Voyages.Squadron[..5])
            .PlayUntil(() => LevelConfigManager.Instance.currentLevelIndex + 1 >= level);

    private static HeadlessGame Evacuate(HeadlessGame game) => AtLevel(game, 3).Tap("EvacuateButton").Seconds(10);
}
