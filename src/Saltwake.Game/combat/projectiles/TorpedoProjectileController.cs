namespace Saltwake.Game.Combat;

/// <summary>A torpedo also bursts on land, and on the first opponent in its way.</summary>
public sealed class TorpedoProjectileController : ProjectileController
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Layer == GameLayers.Map || IsOpponent(GlobalContext.FetchEntity(other.Owner))) BlastEnemies();
    }

    private bool IsOpponent(DamageableEntity? entity) => entity is not null && !Spares(entity);
}
