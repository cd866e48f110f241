/*
 * Describes the two installations as template data, and builds one whenever a template's
 * objectTemplate is called. Data loads the livery once and Build closes over it, so the copies of
 * a type share their pictures but have components of their own. Fort and Dock both set up an
 * entity, place it on an object through Site and apply the built-in stats. The fort adds a missile
 * turret; the dock adds a healing trigger, a beacon and a marking on the water.
 */
using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Game.Scenes;

/// <summary>The missile fort and the resupply dock.</summary>
internal static class InstallationTemplates
{
    // A dock stands in the middle of its island, and must reach well past the coast of the largest one.
    private const float DockReach = 66;
    /// <summary>
    /// Radius of the light itself, not of the healing zone, which is DockReach.
    /// </summary>
    private const float BeaconRadius = 16;

    /// <summary>
    /// Collider size for both types. It does not follow the sprite, so a larger picture needs a
    /// change here as well.
    /// </summary>
    private static readonly Vector2 Footprint = new(14, 14);

    public static IReadOnlyList<MissileTurretTemplateData> All() =>
    [
        Data(IslandEntitiesTypes.MissileTurret, "Missile Fort", Fort),
        Data(IslandEntitiesTypes.ResupplyDock, "Resupply Dock", Dock),
    ];

    /// <summary>
    /// The sprite given here is the friendly one, while the entity that is built receives the whole
    /// livery with both sides' pictures.
    /// </summary>
    private static MissileTurretTemplateData Data(
        IslandEntitiesTypes type, string name, Func<Livery, SceneObject> build)
    {
        var livery = EntityParts.LiveryOf(type);
        return new() { EntityType = type, entityName = name, sprite = livery.Friend, objectTemplate = Build };

        SceneObject Build() => build(livery);
    }

    private static SceneObject Fort(Livery livery)
    {
        var fort = new IslandEntity
        {
            SpecificType = IslandEntitiesTypes.MissileTurret,
            livery = livery,
            spriteRenderer = Building(livery),
            col = new BoxCollider { Size = Footprint },
            entityDetailsTemplates = IndicatorTemplates.Standard,
        };
        // Site must come before Mount, which hangs the turret on the entity's Owner, and the fort
        // has none until it is put on an object. The stats follow once Mount has listed the
        // weapon.
        var site = Site(fort);
        EntityParts.Mount(new MissileWeaponSystem { entity = fort });
        EntityParts.ApplyBuiltInStats(fort);
        return site;
    }

    private static SceneObject Dock(Livery livery)
    {
        var beacon = Beacon();
        var dock = new ResupplyDockIslandEntity
        {
            SpecificType = IslandEntitiesTypes.ResupplyDock,
            livery = livery,
            spriteRenderer = Building(livery),
            col = new BoxCollider { Size = Footprint },
            entityDetailsTemplates = IndicatorTemplates.Standard,
            throbbingLight = beacon.Transform,
        };
        EntityParts.ApplyBuiltInStats(dock);
        // The trigger's radius is the same constant that ZoneMarking draws with, so the visible
        // ring and the healing reach change together.
        return Site(dock)
            .With(new Trigger { Radius = DockReach }, new HealZone { parentEntity = dock })
            .WithChildren(beacon, ZoneMarking());
    }

    private static SpriteRenderer Building(Livery livery) =>
        new() { Sprite = livery.Friend, SortingOrder = Depth.Installations };

    private static SceneObject Site(IslandEntity installation) => new SceneObject(installation.SpecificType.ToString())
        .With(installation.col, installation.spriteRenderer, installation);

    /// <summary>
    /// Sorted one step above the building so that the light shows over it. The dock also keeps this
    /// object's transform as its throbbingLight.
    /// </summary>
    private static SceneObject Beacon()
    {
        var light = new PointLight
        {
            Sprite = Resources.Sprite("Effects/Dot"),
            Color = GlobalContext.resupplyDockColor.WithAlpha(0.3f),
            Radius = BeaconRadius,
            SortingOrder = Depth.Installations + 1,
        };
        return new SceneObject("Beacon").With(light, new ThrobbingLight { light2D = light, speed = 4 });
    }

    private static SceneObject ZoneMarking()
    {
        var rim = new LineRenderer { Color = GlobalContext.resupplyDockColor, SortingOrder = Depth.Zones };
        var glow = new SpriteRenderer
        {
            Sprite = Resources.Sprite("Effects/Zone"),
            Color = GlobalContext.resupplyDockColor.WithAlpha(0.5f),
            SortingOrder = Depth.Zones,
        };
        // The scale is a diameter, 2 * 66 = 132, whereas the rim below takes the radius of 66
        // itself.
        var disc = new SceneObject("Glow", new Transform { LocalScale = new Vector2(2 * DockReach) }).With(glow);
        return new SceneObject("Heal Zone")
            .With(rim, new LineCircle { lineRenderer = rim, radius = DockReach, thickness = 1, segments = 64 })
            .WithChildren(disc);
    }
}
