/*
 * Keeps the level of each upgrade taken and works out combat stats from those levels whenever they
 * are asked for, so a new card counts from the next query on. Collected containers drive the
 * level-up counter; when a level is due, a request goes to UpgradeOffers, which announces the
 * cards through OnUpgradeChoicesReady. The chosen card comes back through ApplyUpgradeChoice,
 * which raises a level or delivers reinforcements and closes the offer. Sets that had to wait are
 * opened from OnFrame.
 */
using static Saltwake.Game.Run.FleetUpgradeType;

namespace Saltwake.Game.Run;

/// <summary>The upgrades taken in this run, the cards that offer more, and the stats that combat asks for.</summary>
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
    private const int DockCardCount = 3;

    /// <summary>Holds the level-up bar: a slider with a label inside.</summary>
    public required SceneObject nextUpgradeDisplay;

    /// <summary>
    /// Holds only upgrades that were taken; a missing key counts as level 0 in both dictionaries.
    /// </summary>
    public readonly Dictionary<WeaponUpgradeType, int> activeWeaponUpgrades = [];
    public readonly Dictionary<FleetUpgradeType, int> activeFleetUpgrades = [];

    /// <summary>A run has one Legendary card at most.</summary>
    public bool legendaryUpgradeSelected;

    /// <summary>
    /// Extra reload share by entity id, added to the fleet-wide bonus for that entity alone.
    /// </summary>
    private readonly Dictionary<int, float> adrenalineBonuses = [];
    private readonly UpgradeEventRouter router;
    private readonly UpgradeOffers offers;
    /// <summary>
    /// Created by SetupForGameStart. HandleContainersChanged, the redraw and the one-argument
    /// GenerateUpgradeChoices must not be called before that.
    /// </summary>
    private LevelUpCounter levelUps = null!;

    /// <summary>
    /// Both helpers need this object, which field initialisers cannot refer to. The lambdas read
    /// the events when they are called, so subscribers that come later are reached as well.
    /// </summary>
    public RunUpgradeManager()
    {
        router = new UpgradeEventRouter(this);
        offers = new UpgradeOffers(
            this, show: cards => OnUpgradeChoicesReady?.Invoke(cards), skip: () => OnUpgradeSelected?.Invoke());
    }

    public event Action<List<RunUpgradeChoice>>? OnUpgradeChoicesReady;

    /// <summary>A card was taken, or there was none to offer.</summary>
    public event Action? OnUpgradeSelected;

    public static RunUpgradeManager Instance { get; private set; } = null!;

    /// <summary>Another set of cards is due once the one on show has been taken.</summary>
    public bool HasChoicesWaiting => offers.HasWaiting;

    public void SetupForGameStart()
    {
        levelUps = new LevelUpCounter(nextUpgradeDisplay);
        PlayerMatchEconomy.Instance.OnContainersChanged += HandleContainersChanged;
        // Draws the bar once at the start, as the next redraw comes only with a change of
        // containers.
        UpdateContainerUpgradeProgress();
    }

    public void HandleContainersChanged(string _)
    {
        // When a level is due the bar is not redrawn here. The request carries levelUps.Resume as
        // its Closed callback, which hands the bar back to the counter.
        if (levelUps.IsDue) GenerateUpgradeChoices(levelUps.LevelUp());
        else UpdateContainerUpgradeProgress();
    }

    public void UpdateContainerUpgradeProgress() => levelUps.Redraw();

    /// <summary>Offers one upgrade and two reinforcement cards of about that rarity.</summary>
    public void GenerateUpgradeChoices(UpgradeRarity rarity) => offers.Request(
        new(rarity, NormalChoiceCount: 1, IncludeReinforcements: true, RollRarity: true, Closed: levelUps.Resume));

    /// <summary>
    /// Passes no Closed callback, because a set requested this way does not come from the level-up
    /// bar and has no counter to resume.
    /// </summary>
    public void GenerateUpgradeChoices(
        UpgradeRarity rarity, int normalChoiceCount, bool includeReinforcements, bool rollRarity) =>
        offers.Request(new(rarity, normalChoiceCount, includeReinforcements, rollRarity));

    /// <summary>
    /// The rarity is drawn once for the whole request, anywhere from Common to Legendary, and the
    /// set has three upgrade cards and no reinforcements.
    /// </summary>
    public void GenerateResupplyDockUpgradeChoices() => GenerateUpgradeChoices(
        CardDraw.RarityBetween(UpgradeRarity.Common, UpgradeRarity.Legendary),
        DockCardCount, includeReinforcements: false, rollRarity: false);

    /// <summary>
    /// The order matters: levels and the legendary flag are brought up to date before the offer
    /// closes and OnUpgradeSelected is raised, so listeners already read the new stats.
    /// </summary>
    public void ApplyUpgradeChoice(RunUpgradeChoice choice)
    {
        offers.ReportSelection(choice);
        if (choice.isReinforcement) Reinforcements.Deliver(choice);
        else if (choice.isWeaponUpgrade) RaiseLevel(choice.weaponUpgradeType);
        else RaiseLevel(choice.fleetUpgradeType);

        // Only ever turns the flag on; a later card of lower rarity does not clear it.
        legendaryUpgradeSelected |= choice.rarity == UpgradeRarity.Legendary;
        offers.Close();
        OnUpgradeSelected?.Invoke();
    }

    public int GetFleetUpgradeLevel(FleetUpgradeType type) => activeFleetUpgrades.GetValueOrDefault(type);

    public int GetWeaponUpgradeLevelNoType(WeaponUpgradeType type) => activeWeaponUpgrades.GetValueOrDefault(type);

    /// <summary>
    /// A weapon system that the upgrade does not apply to gets level 0, whatever level was taken,
    /// and so no bonus from the methods that build on this.
    /// </summary>
    public int GetWeaponUpgradeLevel(WeaponUpgradeType type, WeaponSystemType weaponSystemType) =>
        RunUpgradeRegistry.WeaponUpgrades[type].AppliesTo(weaponSystemType) ? GetWeaponUpgradeLevelNoType(type) : 0;

    /// <summary>
    /// Bonuses add up and do not compound: two common levels and one epic give 1 + 0.1 + 0.1 = 1.2.
    /// </summary>
    public float GetDamageMultiplier(WeaponSystemType weaponSystemType) =>
        1 + Bonus(FleetDamage, CommonBonus) + Bonus(FleetDamageRare, RareBonus) + Bonus(FleetDamageEpic, EpicBonus);

    public float GetMaxHealthMultiplier() =>
        1 + Bonus(FleetMaxHealth, CommonBonus) + Bonus(FleetMaxHealthRare, RareBonus)
        + Bonus(FleetMaxHealthEpic, EpicBonus);

    /// <summary>
    /// One common level and one epic give 1 + 0.2 + 0.4 = 1.6.
    /// </summary>
    public float GetRangeMultiplier() =>
        1 + Bonus(FleetRange, CommonRangeBonus) + Bonus(FleetRangeRare, RareRangeBonus)
        + Bonus(FleetRangeEpic, EpicRangeBonus);

    public float GetCritChanceBonus(WeaponSystemType weaponSystemType) => Bonus(FleetCriticalChance, CommonBonus);

    /// <summary>
    /// Differs between ships: with two fleet levels and 0.15 of adrenaline an entity gets 1 + 0.2 +
    /// 0.15 = 1.35, and one without adrenaline 1.2.
    /// </summary>
    public float GetReloadMultiplier(int entityId) =>
        1 + Bonus(FleetReload, ReloadBonus) + GetAdrenalineBonus(entityId);

    /// <summary>
    /// The level is itself the count, so without the upgrade, or for a weapon it does not fit, the
    /// result is 0.
    /// </summary>
    public int GetShotgunTargetCount(WeaponSystemType weaponSystemType) =>
        GetWeaponUpgradeLevel(WeaponUpgradeType.ShotgunFire, weaponSystemType);

    /// <summary>
    /// Level 2 gives 1 + 0.3 * 2 = 1.6 for weapons the upgrade applies to, and 1 for the others.
    /// </summary>
    public float GetBlastRadiusMultiplier(WeaponSystemType weaponSystemType) =>
        1 + BlastRadiusBonus * GetWeaponUpgradeLevel(WeaponUpgradeType.BlastRadius, weaponSystemType);

    /// <summary>
    /// Falls as the level rises, unlike the other multipliers: level 3 gives 1 - 0.15 = 0.85.
    /// </summary>
    public float GetShieldReductionMultiplier() => 1 - Bonus(HullArmor, CommonBonus);

    public float GetEvasionChance() => Bonus(EvasiveManeuvers, CommonBonus);

    public int GetSalvageExpertBonus() => GetFleetUpgradeLevel(SalvageExpert);

    public float GetSalvageLuckChance() => Bonus(SalvageLuck, SalvageLuckChance);

    public int GetContainerMagnetLevel() => GetFleetUpgradeLevel(ContainerMagnet);

    public float GetAdrenalineBonus(int entityId) => adrenalineBonuses.GetValueOrDefault(entityId);

    /// <summary>
    /// Adds to what the entity already has: 0.1 and then 0.05 make 0.15, which lasts until it is
    /// removed or the upgrades are reset.
    /// </summary>
    public void AddAdrenalineBonus(int entityId, float amount) =>
        adrenalineBonuses[entityId] = GetAdrenalineBonus(entityId) + amount;

    /// <summary>
    /// An id without a bonus is no error; nothing happens.
    /// </summary>
    public void RemoveAdrenalineBonus(int entityId) => adrenalineBonuses.Remove(entityId);

    public void ResetAllUpgrades()
    {
        activeWeaponUpgrades.Clear();
        activeFleetUpgrades.Clear();
        adrenalineBonuses.Clear();
        RunUpgradeHandlers.ResetHandlers();
    }

    protected override void OnWake() => Instance = this;

    protected override void OnEnabled()
    {
        router.Subscribe();
        // The event is static and outlives this component, so OnDisabled has to take the handler
        // off again.
        MatchManager.OnGameStarted += SetupForGameStart;
    }

    protected override void OnStart() => ResetAllUpgrades();

    // A set that had to wait opens here, not inside the press that took the last one's card.
    protected override void OnFrame() => offers.OpenNext();

    protected override void OnDisabled()
    {
        router.Unsubscribe();
        MatchManager.OnGameStarted -= SetupForGameStart;
        // The economy may be gone by the time this is disabled. If the game never started, no
        // handler was added and removing it does nothing.
        if (PlayerMatchEconomy.Instance is { } economy) economy.OnContainersChanged -= HandleContainersChanged;
    }

    private void RaiseLevel(WeaponUpgradeType type) =>
        activeWeaponUpgrades[type] = GetWeaponUpgradeLevelNoType(type) + 1;

    private void RaiseLevel(FleetUpgradeType type)
    {
        // The new level is stored before the handler runs, so a handler that asks this manager
        // finds the same level it was passed.
        var level = activeFleetUpgrades[type] = GetFleetUpgradeLevel(type) + 1;
        RunUpgradeRegistry.FleetUpgrades[type].onActivateHandler?.Invoke(level);
    }

    /// <summary>
    /// An upgrade not taken yields 0, which leaves the multipliers above at their neutral 1.
    /// </summary>
    private float Bonus(FleetUpgradeType type, float perLevel) => perLevel * GetFleetUpgradeLevel(type);
}
