using static Saltwake.Game.Combat.WeaponSystemType;
using static Saltwake.Game.Run.FleetUpgradeType;
using static Saltwake.Game.Run.RunUpgradeHandlers;
using static Saltwake.Game.Run.UpgradeActivationType;
using static Saltwake.Game.Run.UpgradeRarity;
using static Saltwake.Game.Run.WeaponUpgradeType;

namespace Saltwake.Game.Run;

/// <summary>Every run upgrade, in the order in which a draw considers them. The texts are localisation keys.</summary>
public static class RunUpgradeRegistry
{
    public static readonly OrderedDictionary<WeaponUpgradeType, WeaponUpgradeInfo> WeaponUpgrades = new()
    {
        [ShotgunFire] = new(Legendary, 1, [OneShot, BurstShot],
            "Shotgun Fire", "Shots hit +1 extra target", SpriteKey.Shell, Behavioral),
        [Shrapnel] = new(Epic, 1, [OneShot],
            "Shrapnel", "Shells do area damage when exploding", SpriteKey.Splash, Event,
            onTargetHitHandler: OnShrapnelTargetHit),
        [ChainMissiles] = new(Legendary, 1, [Missile],
            "Chain Missiles", "+1 missile fires after your first missile", SpriteKey.Missile, Event,
            onProjectileHitHandler: OnChainMissilesProjectileHit),
        [BlastRadius] = new(Rare, 1, [Missile, Torpedo, PrecisionBomber],
            "Blast Radius", "+30% blast radius", SpriteKey.Splash, Passive),
    };

    public static readonly OrderedDictionary<FleetUpgradeType, FleetUpgradeInfo> FleetUpgrades = new()
    {
        [FleetMaxHealth] = new(Common, 3, "Fleet Max Health", "+5% Max HP", SpriteKey.Health,
            onActivateHandler: OnMaxHealthActivate),
        [FleetMaxHealthRare] = new(Rare, 3, "Fleet Max Health (Rare)", "+7.5% Max HP", SpriteKey.Health,
            onActivateHandler: OnMaxHealthActivate),
        [FleetMaxHealthEpic] = new(Epic, 3, "Fleet Max Health (Epic)", "+10% Max HP", SpriteKey.Health,
            onActivateHandler: OnMaxHealthActivate),
        [FleetDamage] = new(Common, 3, "Fleet Damage", "+5% damage", SpriteKey.Damage),
        [FleetDamageRare] = new(Rare, 3, "Fleet Damage (Rare)", "+7.5% damage", SpriteKey.Damage),
        [FleetDamageEpic] = new(Epic, 3, "Fleet Damage (Epic)", "+10% damage", SpriteKey.Damage),
        [FleetSpeed] = new(Rare, 2, "Fleet Speed", "+10% movement speed", SpriteKey.Speed),
        [FleetCriticalChance] = new(Common, 2, "Fleet Critical Chance",
            "+5% chance of critical hit", SpriteKey.CritChance),
        [FleetReload] = new(Common, 3, "Fleet Reload", "+10% reload speed", SpriteKey.FireRate),
        [FleetRange] = new(Common, 2, "Fleet Range", "+20% weapon range", SpriteKey.Range),
        [FleetRangeRare] = new(Rare, 2, "Fleet Range (Rare)", "+30% weapon range", SpriteKey.Range),
        [FleetRangeEpic] = new(Epic, 2, "Fleet Range (Epic)", "+40% weapon range", SpriteKey.Range),
        [HullArmor] = new(Common, 2, "Hull Armor", "+5% damage reduction", SpriteKey.Shield),
        [SalvageLuck] = new(Rare, 2, "Salvage Luck",
            "+10% chance for enemies to drop double containers", SpriteKey.Container),
        [SalvageExpert] = new(Legendary, 1, "Salvage Expert", "Get 1 extra container per enemy", SpriteKey.Container),
        [ContainerMagnet] = new(Common, 2, "Container Magnet",
            "Containers are attracted to your fleet from further away", SpriteKey.Magnet, Behavioral),
        [BurnDamage] = new(Rare, 2, "Burn Damage", "+10% Burn tick damage", SpriteKey.Damage, Event,
            onEntityDamageTakenHandler: OnBurnDamageProjectileHit),
        [GhostPhase] = new(Epic, 1, "Ghost Phase",
            "Ships below 20% HP become invincible for 2s", SpriteKey.Shield, Event,
            onEntityDamageTakenHandler: OnGhostPhaseDamageTaken),
        [RammingDamage] = new(Epic, 2, "Ramming Damage",
            "+20% damage by ramming into enemies", SpriteKey.Damage, Event,
            onShipCollisionHandler: OnRammingDamageCollision),
        [BoardingParty] = new(Legendary, 2, "Boarding Party",
            "+2% to convert an enemy to an ally on death", SpriteKey.Luck, Event,
            onEntityDeathHandler: OnBoardingPartyEnemyDeath),
        [CombatAirPatrol] = new(Legendary, 3, "Combat Air Patrol",
            "+1 patrol aircraft that attacks enemies", EntityTypes.AircraftTypes.MissileBomber, OneTime,
            onActivateHandler: OnCombatAirPatrolActivate),
        [EMPBurst] = new(Legendary, 2, "EMP Burst", "+1s stun when hitting an enemy", SpriteKey.Lightning, Event,
            onEntityDamageTakenHandler: OnEMPBurstDamageTaken),
        [Ironclad] = new(Epic, 1, "Ironclad",
            "Each ship negates the first hit it takes per battle", SpriteKey.Shield, Event,
            onEntityDamageTakenHandler: OnIroncladDamageTaken, onShipInitializedHandler: OnIroncladShipInitialized),
        [DepthCharge] = new(Epic, 2, "Depth Charge",
            "When a ship dies, it deals 10% of it's health as damage to nearby enemies", SpriteKey.Explosive, Event,
            onEntityDeathHandler: OnDepthChargeFriendlyDeath),
        [EvasiveManeuvers] = new(Rare, 2, "Evasive Maneuvers", "+5% chance to dodge incoming attacks", SpriteKey.Luck),
        [Adrenaline] = new(Rare, 2, "Adrenaline",
            "Killing an enemy gives the killer +30% reload speed for 5s", SpriteKey.FireRate, Event,
            onEntityDeathHandler: OnAdrenalineEnemyDeath),
        [Lifesteal] = new(Rare, 2, "Lifesteal", "Ships steal +10% of damage dealt", SpriteKey.PostBattleHeal, Event,
            onEntityDamageTakenHandler: OnLifestealDamageTaken),
        [LifestealEpic] = new(Epic, 2, "Lifesteal (Epic)",
            "Ships steal +15% of damage dealt", SpriteKey.PostBattleHeal, Event,
            onEntityDamageTakenHandler: OnEpicLifestealDamageTaken),
        [MirrorShield] = new(Epic, 2, "Mirror Shield",
            "Reflect +15% of damage taken back to the attacker", SpriteKey.Damage, Event,
            onEntityDamageTakenHandler: OnMirrorShieldDamageTaken),
    };

    /// <summary>A weapon upgrade's card and handlers. A handler gets the event and the upgrade's level.</summary>
    public sealed record WeaponUpgradeInfo(
        UpgradeRarity rarity,
        int maxLevel,
        WeaponSystemType[] applicableWeaponTypes,
        string displayName,
        string description,
        Enum iconKey,
        UpgradeActivationType activationType,
        Action<TargetHitContext, int>? onTargetHitHandler = null,
        Action<ProjectileHitContext, int>? onProjectileHitHandler = null)
    {
        public bool AppliesTo(WeaponSystemType weapon) => Array.IndexOf(applicableWeaponTypes, weapon) >= 0;
    }

    /// <summary>A fleet upgrade's card and handlers. A handler gets the event and the upgrade's level.</summary>
    public sealed record FleetUpgradeInfo(
        UpgradeRarity rarity,
        int maxLevel,
        string displayName,
        string description,
        Enum iconKey,
        UpgradeActivationType activationType = Passive,
        Action<EntityDeathContext, int>? onEntityDeathHandler = null,
        Action<ShipCollisionContext, int>? onShipCollisionHandler = null,
        Action<int>? onActivateHandler = null,
        Action<EntityDamageTakenContext, int>? onEntityDamageTakenHandler = null,
        Action<Ships, int>? onShipInitializedHandler = null);
}
