namespace Saltwake.Game.Scenes;

/// <summary>What the templates of ships, aircraft and installations have in common.</summary>
internal static class EntityParts
{
    private const float BarrelLength = 5;

    private static readonly EntityStatsConfigWrapper BuiltInStats =
        Resources.Json<EntityStatsConfigWrapper>("entity_stats_config");

    public static Livery LiveryOf(Enum type) =>
        new(Resources.Sprite($"Entities/Friend/{type}"), Resources.Sprite($"Entities/Foe/{type}"));

    /// <summary>Mounts the weapon on a turret at that place of its entity's object.</summary>
    public static void Mount(EntityWeaponSystem weapon, Vector2 place = default)
    {
        var turret = new SceneObject("Turret", new Transform { LocalPosition = place }).With(weapon);
        if (weapon is CannonWeaponSystem)
        {
            turret.AddChild(new SceneObject("Muzzle", new Transform { LocalPosition = new Vector2(0, BarrelLength) })
                .With(weapon.weaponLight = Effects.MuzzleFlash()));
        }

        weapon.entity.Owner.AddChild(turret);
        weapon.entity.entityWeaponSystems.Add(weapon);
    }

    /// <summary>Gives an armed entity the values that it keeps where a remote configuration leaves a gap.</summary>
    public static void ApplyBuiltInStats(DamageableEntity entity) =>
        BuiltInStats.Find(entity.EntityType)?.ApplyTo(entity);
}
