namespace Saltwake.Game.Combat;

/// <summary>One entity type's base values. A number outside the sensible range leaves the template's own.</summary>
public sealed class EntityStatsConfigEntry
{
    // Levels and bonuses multiply a base value, and the product must stay a number.
    private const float Highest = 1e9f;

    public string entityType = "";
    public float baseMaxHP;
    public float baseDamage;
    public float baseReloadTime;
    public float baseRange;

    public void ApplyTo(DamageableEntity entity)
    {
        if (IsGiven(baseMaxHP)) entity.BaseMaxHP = baseMaxHP;
        foreach (var weapon in entity.entityWeaponSystems)
        {
            if (IsGiven(baseDamage)) weapon.BaseDamage = baseDamage;
            if (IsGiven(baseReloadTime)) weapon.BaseReloadTime = baseReloadTime;
            if (IsGiven(baseRange)) weapon.BaseRange = baseRange;
        }
    }

    private static bool IsGiven(float value) => value is > 0 and <= Highest;
}
