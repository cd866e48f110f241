using System.Runtime.InteropServices;

namespace Saltwake.Game.Combat;

/// <summary>The base values of all entity types, as they stood when the game first needed them.</summary>
public sealed class EntityStatsConfigWrapper
{
    private const string Key = "entity_stats_config";

    private static EntityStatsConfigWrapper? _cached;

    public List<EntityStatsConfigEntry?>? entities;

    public static EntityStatsConfigWrapper GetOrLoad() => _cached ??= Tuning.Load<EntityStatsConfigWrapper>(Key);

    /// <summary>The first row of that type.</summary>
    public EntityStatsConfigEntry? Find(Enum entityType)
    {
        foreach (var row in CollectionsMarshal.AsSpan(entities))
        {
            if (row?.entityType == entityType.ToString()) return row;
        }

        return null;
    }

    internal static void Forget() => _cached = null;
}
