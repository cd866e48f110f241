/*
 * Assembles the battle scene in code: Build adds the objects in turn, and the private methods each
 * return one object whose components are wired to one another through fields. The water and the
 * light are made early because the camera and the match manager are handed them. What must exist
 * several times or only later, such as ships, pooled effects and the enemy fleet, is passed on as
 * a template to be called, not as a finished object.
 */
namespace Saltwake.Game.Scenes;

/// <summary>The main scene's world and the managers that fight on it.</summary>
internal static class Battle
{
    /// <summary>
    /// Upper end of the camera's zoom range. SeaWorld.OrthographicSize is the lower end, so this
    /// must stay the greater of the two.
    /// </summary>
    private const float WidestZoom = 220;

    // The run's display covers the top of the screen, so the fleet sails a little below the middle.
    private const float LookAbove = 8;

    public static void Build(Scene scene, MainInterface ui)
    {
        // The collision rules sit in a matrix reached through the type, not through this scene,
        // and are set before anything with a collider is added.
        GameLayers.ApplyTo(PhysicsWorld.Matrix);
        var water = scene.Add(SeaWorld.Water());
        var light = scene.Add("Map Light", SeaWorld.Light());
        scene.Add(SeaWorld.Vignette());
        scene.Add(Camera(water.Transform));
        RecordingStage.Build(scene, ui);
        scene.Add("Sprite Library", Icons());
        scene.Add("Entities", Entities());
        scene.Add("Effect Pool", new TempPoolManager { entries = PooledObjects.All() });
        scene.Add(PlayerFleet(new FleetControls(ui)));
        scene.Add(Match(water.Transform, light));
    }

    private static GameEntitiesManager Entities() => new()
    {
        shipTemplateDataList = ShipTemplates.All(),
        islandTemplateDataList = InstallationTemplates.All(),
        aircraftTemplateDataList = AircraftTemplates.All(),
    };

    private static SceneObject Camera(Transform water)
    {
        var camera = SeaWorld.Camera();
        return new SceneObject("Main Camera").With(camera, new GameCameraController
        {
            mainCamera = camera,
            waterTransform = water,
            zoomOutMin = SeaWorld.OrthographicSize,
            zoomOutMax = WidestZoom,
            yOffset = LookAbove,
        });
    }

    /// <summary>
    /// Makes one entry for each SpriteKey value and uses the member's name as the file name:
    /// NitroStrength loads "Icons/NitroStrength". A new or renamed member therefore needs a picture
    /// of the same name.
    /// </summary>
    private static SpriteLibrary Icons() => new()
    {
        libraryAsset = new SpriteLibraryAsset
        {
            entries = [.. Enum.GetValues<SpriteKey>()
                .Select(key => new SpriteLibraryAsset.SpriteEntry(key, Resources.Sprite($"Icons/{key}")))],
        },
    };

    private static SceneObject PlayerFleet(FleetControls controls)
    {
        // The airbase and the forts are each used twice, as a field of the fleet manager and as a
        // component of a child object below. Both uses must get the same instance.
        var airbase = new AirbaseManager { isFriendlyToPlayer = true, needsToLand = false };
        var forts = new IslandEntityManager { isFriendlyToPlayer = true };
        var fleet = new PlayerFleetManager
        {
            isFriendlyToPlayer = true,
            playerAirbaseManager = airbase,
            playerIslandManager = forts,
            healTimerSlider = controls.Heal,
            healthTimerImage = controls.Heal.Fill.Owner.Require<Image>(),
        };
        var movement = new PlayerMovement
        {
            nitroSlider = controls.Nitro,
            nitroSliderImage = controls.Nitro.Fill.Owner.Require<Image>(),
        };
        return new SceneObject("Player Fleet")
            .With(fleet, movement, new PlayerFleetUpgrades())
            .WithChildren(
                new SceneObject("Air Patrol").With(airbase),
                new SceneObject("Player Forts").With(forts),
                ObjectiveArrow.Build());
    }

    private static SceneObject Match(Transform water, Light light)
    {
        // The navigable area comes from the water's position and scale, so resizing the water
        // resizes it too. Only the Map layer is named as an obstacle.
        var surface = new NavMeshSurface
        {
            Area = Rect.Around(water.Position, water.LocalScale),
            Obstacles = LayerMask.Of(GameLayers.Map),
        };
        return new SceneObject("Match Manager").With(surface, new PlayerMatchEconomy(), new MatchManager
        {
            navMeshSurface = surface,
            islands = SeaWorld.Islands(),
            enemyFleetManagerTemplate = EnemyFleet,
            light2D = light,
        });
    }

    /// <summary>
    /// Handed to the match manager as a method, so that each call gives a new fleet with its own
    /// name tag. The tag is both drawn as a component and held by the manager.
    /// </summary>
    private static SceneObject EnemyFleet()
    {
        var nameTag = IndicatorTemplates.Lettering(6, Depth.Indicators);
        return new SceneObject("Enemy Fleet").With(nameTag, new EnemyFleetManager { nameTag = nameTag });
    }
}
