namespace Saltwake.Game.Combat;

/// <summary>A ship, aircraft or installation: a pooled object with health, weapons and a group to belong to.</summary>
public abstract class DamageableEntity : Component
{
    /// <summary>What levels, research and run upgrades together may make of a critical hit's chance.</summary>
    public const float MostCritChance = 0.95f;

    private const float CriticalDamage = 1.3f;
    private const float CritChancePerLevel = 0.025f;
    private const float MostCritChanceFromLevels = 0.5f;
    private const float Undamaged = 1;

    public NavMeshAgent? navMeshAgent;

    /// <summary>Installations stand still and have none.</summary>
    public Body? rb;

    public required Collider col;
    public required SpriteRenderer spriteRenderer;
    public required Livery livery;
    public required EntityDetailsTemplates entityDetailsTemplates;
    public float BaseMaxHP;
    public float currentHP;
    public readonly List<EntityWeaponSystem> entityWeaponSystems = [];

    /// <summary>True for everything but the ships of the player's fleet.</summary>
    public bool isNPC;

    /// <summary>A stunned entity's weapons stand still.</summary>
    public bool isStunned;

    public Color invincibleColor = Color.FromBytes(221, 186, 0);

    private readonly DamageEffects damageEffects;
    private bool _targettable = true;
    private bool _isInvincible;

    private protected DamageableEntity() => damageEffects = new DamageEffects(this);

    public static event Action<TargetHitContext>? OnTargetHit;

    public static event Action<EntityDeathContext>? OnEntityKilled;

    public static event Action<EntityDamageTakenContext>? OnEntityDamageTaken;

    public static event Action<DamageableEntity>? OnEntityInitialized;

    public abstract Enum EntityType { get; }

    /// <summary>The group of its present or, in the pool, its last life.</summary>
    public abstract EntityManager? EntityManagerObject { get; set; }

    public EntityIndicators Indicators { get; private set; } = null!;

    /// <summary>Counts the times that it has left the pool, so that a timed effect can tell a reused entity.</summary>
    public int Life { get; private set; }

    /// <summary>True from its initialisation until it dies or is taken away.</summary>
    public bool InPlay { get; private set; }

    public bool IsOnPlayersSide => EntityManagerObject is { isFriendlyToPlayer: true };

    /// <summary>Its group's level for its type.</summary>
    public int Level => EntityManagerObject?.GetEntityLevel(EntityType) ?? 0;

    public float CurrentHP => currentHP;

    public bool Targettable
    {
        get => _targettable;
        set => (_targettable, spriteRenderer.Color) = (value, value ? Color.White : invincibleColor);
    }

    public bool IsInvincible
    {
        get => _isInvincible;
        set => (_isInvincible, spriteRenderer.Color) = (value, value ? invincibleColor : Color.White);
    }

    public static void RaiseOnTargetHit(TargetHitContext hit) => OnTargetHit?.Invoke(hit);

    /// <summary>Whether the life with that number still goes on.</summary>
    public bool IsStillIn(int life) => InPlay && Life == life;

    /// <summary>Whether shots can reach it: a landed aircraft is out of reach in its hangar.</summary>
    public bool IsInReach => col.Enabled;

    /// <summary>Whether shots can still reach that life.</summary>
    public bool CanStillBeHit(int life) => IsStillIn(life) && IsInReach;

    public float GetCurrentHp() => currentHP;

    public abstract float GetMaxHp();

    /// <summary>Sets the health within its bounds. At 0 the entity dies; the dead are left alone.</summary>
    public abstract void SetHealth(float newHP, bool shotByPlayer, bool onScreen, DamageableEntity? attacker);

    /// <summary>Shows the bar, the smoke and the fires again for a maximum health that has changed.</summary>
    public abstract void RedrawHealth();

    /// <summary>Begins a new life. The manager calls it once the entity is linked, placed and active.</summary>
    public abstract void InitializeEntity();

    public void Heal(float healthGained) => SetHealth(currentHP + healthGained, false, onScreen: true, attacker: null);

    public void TakeDamage(float damageTaken, bool shotByPlayer, Enum entityType, DamageableEntity? attacker)
    {
        var upgrades = RunUpgradeManager.Instance;
        if (!InPlay || IsInvincible) return;

        // Evasion is the player's upgrade: it must not let the enemy dodge the player's own shots.
        if (IsOnPlayersSide && Chance.Shared.Rolls(upgrades.GetEvasionChance())) return;

        if (shotByPlayer && Chance.Shared.Rolls(GetCriticalHitChance(entityType, attacker)))
        {
            TempPoolManager.Instance.Show(PoolObjectType.CriticalHit, Transform.Position);
            damageTaken *= CriticalDamage;
        }

        if (shotByPlayer) MatchManager.Instance.TrackDamageDealt(Math.Min(damageTaken, currentHP));
        if (!isNPC)
        {
            PlayerFleetManager.Instance.StartBattleMode();
            damageTaken *= upgrades.GetShieldReductionMultiplier();
        }

        var life = Life;
        var onScreen = GameCameraController.Instance.IsOnScreen(Transform.Position);
        SetHealth(currentHP - damageTaken, shotByPlayer, onScreen, attacker);
        if (IsStillIn(life)) RaiseOnEntityDamageTaken(new(this, currentHP / GetMaxHp(), damageTaken, attacker));
    }

    /// <summary>The chance that a hit on this entity is critical. Only ships have weak spots.</summary>
    public float GetCriticalHitChance(Enum entityType, DamageableEntity? attacker)
    {
        if (entityType is not EntityTypes.ShipTypes) return 0;

        var level = PlayerFleetManager.Instance.GetEntityLevel(entityType);
        var chance = Math.Min(CritChancePerLevel * level, MostCritChanceFromLevels);

        // The shooter's research: the target's is always 1 for an enemy, which would make that research worthless.
        if (attacker is not null) chance += attacker.Research(ResearchStats.CritChance) - 1;
        if (entityWeaponSystems is [var first, ..])
            chance += RunUpgradeManager.Instance.GetCritChanceBonus(first.weaponSystemType);
        return Math.Min(chance, MostCritChance);
    }

    /// <summary>The research multiplier of one of its stats: 1 unless it is on the player's side.</summary>
    public float Research(string stat) => ResearchTreeDelegator.GetUpgradeMultiplier(EntityType, stat, this, false);

    public void UpdateLevelText(bool playAnimation) => Indicators.ShowLevel(Level, playAnimation);

    /// <summary>Shows the smoke and the fires that go with that share of its health.</summary>
    public void UpdateDamageParticles(float hpRatio) => damageEffects.ShowFor(hpRatio);

    public void ReturnAllDamageParticles() => damageEffects.ShowFor(Undamaged);

    /// <summary>Sheds every trace of its last life, on the way back to the pool.</summary>
    internal virtual void Retire()
    {
        InPlay = false;
        ReturnAllDamageParticles();
        Owner.SetActive(false);
        (isStunned, IsInvincible, Targettable) = (false, false, true);
        (spriteRenderer.Enabled, Transform.Rotation) = (true, 0);
        foreach (var weapon in entityWeaponSystems) weapon.Enabled = true;
    }

    protected override void OnWake() => Indicators = new EntityIndicators(this);

    /// <summary>Whether its health bar stays hidden whatever its health, as it does while its hull is hidden.</summary>
    private protected virtual bool HidesHealthBar => !spriteRenderer.Enabled;

    /// <summary>The smoke and the fires of its present health, and none while its hull is hidden.</summary>
    private protected void ShowDamageOnHull(float maxHP) =>
        UpdateDamageParticles(spriteRenderer.Enabled ? currentHP / maxHP : Undamaged);

    private protected void BeginLife() => (Life, InPlay) = (Life + 1, true);

    private protected void EndLife() => InPlay = false;

    private protected void SetCurrentHP(float value) => currentHP = value;

    private protected void RaiseOnEntityInitialized() => OnEntityInitialized?.Invoke(this);

    private protected static void RaiseOnEntityKilled(EntityDeathContext death) => OnEntityKilled?.Invoke(death);

    private static void RaiseOnEntityDamageTaken(EntityDamageTakenContext hit) => OnEntityDamageTaken?.Invoke(hit);
}
