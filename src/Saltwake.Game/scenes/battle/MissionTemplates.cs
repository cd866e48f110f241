/*
 * Makes the manager of the pop-up missions from a reward catalogue and a spawner that holds a
 * delegate for each kind of group. A group does not exist until its delegate is called, and each
 * call makes a new object with its own manager.
 */
namespace Saltwake.Game.Scenes;

/// <summary>The side missions' manager and the groups that it sends out.</summary>
internal static class MissionTemplates
{
    // They sail only where "pop_up_mission_config" allows escorts.
    private const int WarshipEscorts = 2;

    /// <summary>
    /// None of these groups sets isFriendlyToPlayer, as Battle does for the player's own airbase
    /// and forts.
    /// </summary>
    public static PopUpMissionManager Manager() => new()
    {
        catalogue = Resources.Json<MissionCatalogue>("mission_rewards"),
        spawner = new MissionSpawner
        {
            cargoFleetManagerTemplate = () => new SceneObject("Convoy").With(new CargoFleetManager()),
            submarineFleetManagerTemplate = () => new SceneObject("Submarines")
                .With(new SubmarineFleetManager { configuredEscortCount = WarshipEscorts }),
            battleshipFleetManagerTemplate = () => new SceneObject("Battleships")
                .With(new BattleshipFleetManager { configuredEscortCount = WarshipEscorts }),
            airbaseManagerTemplate = () => new SceneObject("Carriers").With(new AirbaseManager()),
            fortIslandManagerTemplate = () => new SceneObject("Forts").With(new IslandEntityManager()),
            resupplyDockManagerTemplate = () => new SceneObject("Docks").With(new IslandEntityManager()),
        },
    };
}
