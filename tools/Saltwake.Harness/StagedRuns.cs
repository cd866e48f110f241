using Newtonsoft.Json;
using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Harness;

/// <summary>Sets up runs with chosen levels and upgrades.</summary>
public static class StagedRuns
{
    public static LevelEntry Wave() => new() { type = LevelEntry.EnemyType, levelData = { budgetMult = 1 } };

    public static LevelEntry SideMission(MissionType type, int count = 1, int escorts = 0) => new()
    {
        type = LevelEntry.PopUpType,
        levelData = { missionType = type.ToString(), entityCount = count, escortCount = escorts },
    };

    /// <summary>Launches the game and starts a run of these levels, which stand in for the first chapter's.</summary>
    public static HeadlessGame PlayLevels(this HeadlessGame game, params LevelEntry[] levels)
    {
        var chapter = new LevelConfig
        {
            levels = levels,
            VEHICLES = [ShipTypes.Basic, ShipTypes.Sniper, ShipTypes.Missile],
            STARTER_SHIPS = [ShipTypes.Basic],
        };
        var firstChapter = ChapterProgressionManager.GetChapterFileName(1);
        return game.WithRemoteConfig((firstChapter, JsonConvert.SerializeObject(chapter)))
            .EnterLobby().StartRun().Frames(3);
    }

    /// <summary>Takes the upgrade's card that many times, without the picker.</summary>
    public static HeadlessGame Take(this HeadlessGame game, Enum upgrade, int levels = 1)
    {
        var card = upgrade is WeaponUpgradeType weapon
            ? new RunUpgradeChoice { isWeaponUpgrade = true, weaponUpgradeType = weapon }
            : new RunUpgradeChoice { fleetUpgradeType = (FleetUpgradeType)upgrade };
        for (var i = 0; i < levels; i++) RunUpgradeManager.Instance.ApplyUpgradeChoice(card);
        return game;
    }
}
