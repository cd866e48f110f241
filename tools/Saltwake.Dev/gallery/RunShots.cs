using static Saltwake.Harness.StagedRuns;

namespace Saltwake.Dev.Gallery;

/// <summary>The in-run display, the card picker, the side missions and the end of a run.</summary>
internal sealed class RunShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("run-display", game => Sail(game.EnterLobby().StartRun(), Vector2.UnitX, 1.5f)),
        new("run-transition", game => game.EnterLobby().StartRun().WinWave().Seconds(1.6f)),
        new("run-picker-covered", game => Deal(game, UpgradeRarity.Common).Seconds(1.7f)),
        .. Enum.GetValues<UpgradeRarity>().Where(rarity => rarity != UpgradeRarity.None).Select(rarity =>
            new Shot($"run-picker-{rarity}".ToLowerInvariant(), game => Deal(game, rarity).Seconds(4))),
        new("run-picker-dock", game => Deal(game, UpgradeRarity.Epic, reinforcements: false).Seconds(4)),
        new("run-mission-announced", game => OnMission(game, MissionType.Submarine).Seconds(2.3f)),
        .. Enum.GetValues<MissionType>().Where(type => type != MissionType.Airfield).Select(type =>
            new Shot($"run-mission-{type}".ToLowerInvariant(), game => OnMission(game, type).Seconds(4))),
        new("run-mission-won", WinMission),
        new("run-end-evacuated", game => Voyage(game).Tap("EvacuateButton").Seconds(10)),
        new("run-end-victory", game =>
            game.PlayLevels(Wave(), Wave()).WinWave().WinWave().Seconds(10)),
        new("run-end-fly-in", game =>
            Voyage(game).Tap("EvacuateButton").Seconds(6).Tap("HOME").WaitForLobby().Seconds(0.7f)),
    ];

    private static HeadlessGame Sail(HeadlessGame game, Vector2 direction, float seconds) =>
        game.Steer(direction).Seconds(seconds).ReleaseStick();

    private static HeadlessGame Deal(HeadlessGame game, UpgradeRarity rarity, bool reinforcements = true)
    {
        game.EnterLobby().StartRun().Seconds(1);
        RunUpgradeManager.Instance.GenerateUpgradeChoices(
            rarity, reinforcements ? 1 : 3, reinforcements, rollRarity: false);
        return game;
    }

    private static HeadlessGame OnMission(HeadlessGame game, MissionType type) =>
        game.PlayLevels(SideMission(type, count: 2, escorts: 2), Wave()).Reinforce(EntityTypes.ShipTypes.Basic);

    private static void WinMission(HeadlessGame game) =>
        OnMission(game, MissionType.Fort).Seconds(4)
            .Sink(PopUpMissionManager.Instance.fortIslandTransform!.Owner.Require<EntityManager>())
            .Seconds(0.6f);

    /// <summary>A loop round the sea with some earnings, and a mission that can wait.</summary>
    private static HeadlessGame Voyage(HeadlessGame game)
    {
        game.PlayLevels(Wave(), SideMission(MissionType.Fort)).WinWave().Seconds(3);
        MatchManager.Instance.AddCash(1840);
        MatchManager.Instance.AddGems(23);
        foreach (var entity in Scene.Active.FindAll<DamageableEntity>()) entity.IsInvincible = true;
        for (var heading = 180; heading < 540; heading += 45) Sail(game, Vector2.UnitX.Rotated(heading), 7);
        return game;
    }
}
