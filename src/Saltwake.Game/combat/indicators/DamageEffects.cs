/*
 * Keeps an entity's smoke and fires in step with its share of health. ShowFor may be called at
 * every health change: each field holds its effect while shown and null otherwise, so repeated
 * calls borrow nothing twice. A share of 1 returns them all.
 */
namespace Saltwake.Game.Combat;

/// <summary>The smoke and the fires that ride on a damaged entity, on loan from the effect pool.</summary>
internal sealed class DamageEffects(DamageableEntity entity)
{
    private const float SmokeBelow = 0.5f;
    private const float FirstFireBelow = 0.25f;
    private const float SecondFireBelow = 0.1f;

    private SceneObject? damageSmoke;
    private SceneObject? damageFire1;
    private SceneObject? damageFire2;

    /// <summary>
    /// The bounds are inclusive and build on each other: 0.25 shows smoke and one fire, 0.1 adds
    /// the second.
    /// </summary>
    public void ShowFor(float hpRatio)
    {
        Show(PoolObjectType.DamageSmoke, ref damageSmoke, hpRatio <= SmokeBelow);
        Show(PoolObjectType.DamageFire, ref damageFire1, hpRatio <= FirstFireBelow);
        Show(PoolObjectType.DamageFire, ref damageFire2, hpRatio <= SecondFireBelow);
    }

    private static void ReturnDamageParticle(PoolObjectType type, ref SceneObject? effect)
    {
        if (effect is not null) TempPoolManager.Instance.Return(type, effect, orphanObj: true);
        // Cleared so that the next Show borrows afresh instead of keeping an effect already given
        // back.
        effect = null;
    }

    private void Show(PoolObjectType type, ref SceneObject? effect, bool shown)
    {
        if (shown) effect ??= SpawnDamageParticle(type);
        else ReturnDamageParticle(type, ref effect);
    }

    private SceneObject SpawnDamageParticle(PoolObjectType type)
    {
        // Attached first, because the random offset is set relative to the entity.
        var effect = entity.Owner.AddChild(TempPoolManager.Instance.Show(type, entity.Transform.Position));
        effect.Transform.LocalPosition =
            GlobalEntityValues.ComputeRandomOffset(GlobalEntityValues.HullShare, entity.col, entity.Transform).Offset;
        return effect;
    }
}
