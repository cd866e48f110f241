namespace Saltwake.Game.Run;

/// <summary>
/// The upgrade effects that stay on an entity for a while. Their routines run on the entity itself and their
/// records are dropped when it is reused, so no effect outlives the life it was meant for.
/// </summary>
internal static class LingeringEffects
{
    private const int BurnTicks = 4;
    private const float BurnTickSeconds = 0.5f;
    private const float GhostPhaseSeconds = 2;
    private const float GhostPhaseCooldownSeconds = 12;
    private const float AdrenalineSeconds = 5;
    private const int MostAdrenalineStacks = 2;

    private static readonly Color BurnTint = new(1, 0.5f, 0.5f);
    private static readonly Color StunTint = new(0.5f, 0.5f, 1);

    private static readonly Dictionary<int, double> ghostPhaseCooldowns = [];
    private static readonly HashSet<int> ironcladShields = [];
    private static readonly HashSet<int> burningEntities = [];
    private static readonly Dictionary<int, Routine> adrenalineRoutines = [];

    public static void Clear()
    {
        ghostPhaseCooldowns.Clear();
        ironcladShields.Clear();
        burningEntities.Clear();
        adrenalineRoutines.Clear();
    }

    public static void Forget(DamageableEntity entity)
    {
        var id = entity.Owner.Id;
        ghostPhaseCooldowns.Remove(id);
        ironcladShields.Remove(id);
        burningEntities.Remove(id);
        adrenalineRoutines.Remove(id);
        RunUpgradeManager.Instance.RemoveAdrenalineBonus(id);
    }

    public static void Shield(DamageableEntity ship) => ironcladShields.Add(ship.Owner.Id);

    public static bool TrySpendShield(DamageableEntity ship) => ironcladShields.Remove(ship.Owner.Id);

    public static void Burn(DamageableEntity target, float damagePerTick)
    {
        if (burningEntities.Add(target.Owner.Id)) target.StartRoutine(BurnRoutine(target, damagePerTick));
    }

    public static void Stun(DamageableEntity target, float seconds)
    {
        if (!target.isStunned) target.StartRoutine(EMPStunRoutine(target, seconds));
    }

    public static void Phase(DamageableEntity ship)
    {
        var id = ship.Owner.Id;
        if (ghostPhaseCooldowns.TryGetValue(id, out var last) && Time.Now - last < GhostPhaseCooldownSeconds) return;
        ghostPhaseCooldowns[id] = Time.Now;
        ship.StartRoutine(GhostPhaseRoutine(ship));
    }

    /// <summary>Adds a stack of reload speed, up to the limit, and restarts the time that all stacks last.</summary>
    public static void Hasten(DamageableEntity killer, float bonus)
    {
        var id = killer.Owner.Id;
        var stacks = MathF.Round(RunUpgradeManager.Instance.GetAdrenalineBonus(id) / bonus);
        adrenalineRoutines.GetValueOrDefault(id)?.Stop();
        adrenalineRoutines[id] = killer.StartRoutine(AdrenalineRoutine(id, bonus, stacks < MostAdrenalineStacks));
    }

    private static IEnumerator<Wait> BurnRoutine(DamageableEntity target, float damagePerTick)
    {
        // A bomber that lands is out of the fight, and its burn with it.
        for (var tick = 0; tick < BurnTicks && target.IsInReach; tick++)
        {
            target.spriteRenderer.Color = BurnTint;
            RunUpgradeHandlers.Strike(target, damagePerTick, attacker: null);
            yield return Wait.Seconds(BurnTickSeconds);
        }

        burningEntities.Remove(target.Owner.Id);
        target.spriteRenderer.Color = TintOf(target);
    }

    private static IEnumerator<Wait> EMPStunRoutine(DamageableEntity entity, float duration)
    {
        if (entity.rb is { } body) body.Velocity = Vector2.Zero;
        (entity.isStunned, entity.spriteRenderer.Color) = (true, StunTint);
        yield return Wait.Seconds(duration);
        entity.isStunned = false;
        entity.spriteRenderer.Color = TintOf(entity);
    }

    // A burn and a stun may overlap, and the one that ends first must not wash out the other's tint.
    private static Color TintOf(DamageableEntity entity) =>
        entity.isStunned ? StunTint
        : burningEntities.Contains(entity.Owner.Id) ? BurnTint
        : Color.White;

    private static IEnumerator<Wait> GhostPhaseRoutine(DamageableEntity ship)
    {
        ship.IsInvincible = true;
        yield return Wait.Seconds(GhostPhaseSeconds);
        ship.IsInvincible = false;
    }

    private static IEnumerator<Wait> AdrenalineRoutine(int id, float bonus, bool addNewStack)
    {
        if (addNewStack) RunUpgradeManager.Instance.AddAdrenalineBonus(id, bonus);
        yield return Wait.Seconds(AdrenalineSeconds);
        RunUpgradeManager.Instance.RemoveAdrenalineBonus(id);
        adrenalineRoutines.Remove(id);
    }
}
