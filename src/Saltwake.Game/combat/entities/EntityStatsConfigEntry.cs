namespace Saltwake.Game.Combat;

/// <summary>The base values of one entity type. A number that is not above 0 leaves the template's own.</summary>
public sealed class EntityStatsConfigEntry
{
    public string entityType = "";
    public float baseMaxHP;
    public float baseDamage;
    public float baseReloadTime;
    public float baseRange;

    public void ApplyTo(DamageableEntity entity)
    {
        if (baseMaxHP > 0) entity.BaseMaxHP = baseMaxHP;
        foreach (var weapon in entity.entityWeaponSystems)
        {
            if (baseDamage > 0) weapon.BaseDamage = baseDamage;
            if (baseReloadTime > 0) weapon.BaseReloadTime = baseReloadTime;
            if (baseRange > 0) weapon.BaseRange = baseRange;
        }
    }
}
