namespace Saltwake.Game.Combat;

/// <summary>An installation on an island: a missile fort or a resupply dock.</summary>
public class IslandEntity : DamageableEntity<EntityTypes.IslandEntitiesTypes>;
