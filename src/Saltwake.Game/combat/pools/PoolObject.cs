namespace Saltwake.Game.Combat;

/// <summary>One kind of object in the effect pool, and how many of it are made in advance.</summary>
public sealed record PoolObject(PoolObjectType objectType, Template objectTemplate, int preWarmCount = 5);
