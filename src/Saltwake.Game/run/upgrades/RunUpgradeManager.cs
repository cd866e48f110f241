using static Saltwake.Game.Run.FleetUpgradeType;

namespace Saltwake.Game.Run;

/// <summary>The upgrades taken in this run, and what they do to the stats that combat asks for.</summary>
public sealed class RunUpgradeManager : Component
{
    // What one level of an upgrade is worth; the cards' texts promise the same numbers.
    private const float CommonBonus = 0.05f;
    private const float RareBonus = 0.075f;
    private const float EpicBonus = 0.1f;
    private const float CommonRangeBonus = 0.2f;
    private const float RareRangeBonus = 0.3f;
    private const float EpicRangeBonus = 0.4f;
    private const float ReloadBonus = 0.1f;
    private const float BlastRadiusBonus = 0.3f;
    private const float SalvageLuckChance = 0.1f;

    public readonly Dictionary<WeaponUpgradeType, int> activeWeaponUpgrades = [];
    public readonly Dictionary<FleetUpgradeType, int> activeFleetUpgrades = [];

    private readonly Dictionary<int, float> adrenalineBonuses = [];

    public static RunUpgradeManager Instance { get; private set; } = null!;

    public int GetFleetUpgradeLevel(FleetUpgradeType type) => activeFleetUpgrades.GetValueOrDefault(type);

    public int GetWeaponUpgradeLevelNoType(WeaponUpgradeType type) => activeWeaponUpgrades.GetValueOrDefault(type);

    public int GetWeaponUpgradeLevel(WeaponUpgradeType type, WeaponSystemType weaponSystemType) =>
        RunUpgradeRegistry.WeaponUpgrades[type].AppliesTo(weaponSystemType) ? GetWeaponUpgradeLevelNoType(type) : 0;

    public float GetDamageMultiplier(WeaponSystemType weaponSystemType) =>
        1 + Bonus(FleetDamage, CommonBonus) + Bonus(FleetDamageRare, RareBonus) + Bonus(FleetDamageEpic, EpicBonus);

    public float GetMaxHealthMultiplier() =>
        1 + Bonus(FleetMaxHealth, CommonBonus) + Bonus(FleetMaxHealthRare, RareBonus)
        + Bonus(FleetMaxHealthEpic, EpicBonus);

    public float GetRangeMultiplier() =>
        1 + Bonus(FleetRange, CommonRangeBonus) + Bonus(FleetRangeRare, RareRangeBonus)
        + Bonus(FleetRangeEpic, EpicRangeBonus);

    public float GetCritChanceBonus(WeaponSystemType weaponSystemType) => Bonus(FleetCriticalChance, CommonBonus);

    public float GetReloadMultiplier(int entityId) => 1 + Bonus(FleetReload, ReloadBonus) + GetAdrenalineBonus(entityId);

    public int GetShotgunTargetCount(WeaponSystemType weaponSystemType) =>
        GetWeaponUpgradeLevel(WeaponUpgradeType.ShotgunFire, weaponSystemType);

    public float GetBlastRadiusMultiplier(WeaponSystemType weaponSystemType) =>
        1 + BlastRadiusBonus * GetWeaponUpgradeLevel(WeaponUpgradeType.BlastRadius, weaponSystemType);

    public float GetShieldReductionMultiplier() => 1 - Bonus(HullArmor, CommonBonus);

    public float GetEvasionChance() => Bonus(EvasiveManeuvers, CommonBonus);

    public int GetSalvageExpertBonus() => GetFleetUpgradeLevel(SalvageExpert);

    public float GetSalvageLuckChance() => Bonus(SalvageLuck, SalvageLuckChance);

    public int GetContainerMagnetLevel() => GetFleetUpgradeLevel(ContainerMagnet);

    public float GetAdrenalineBonus(int entityId) => adrenalineBonuses.GetValueOrDefault(entityId);

    public void AddAdrenalineBonus(int entityId, float amount) =>
        adrenalineBonuses[entityId] = GetAdrenalineBonus(entityId) + amount;

    public void RemoveAdrenalineBonus(int entityId) => adrenalineBonuses.Remove(entityId);

    public void ResetAllUpgrades()
    {
        activeWeaponUpgrades.Clear();
        activeFleetUpgrades.Clear();
        adrenalineBonuses.Clear();
    }

    protected override void OnWake() => Instance = this;

    protected override void OnStart() => ResetAllUpgrades();

    private float Bonus(FleetUpgradeType type, float perLevel) => perLevel * GetFleetUpgradeLevel(type);
}
