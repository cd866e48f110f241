namespace Saltwake.Game.Combat;

/// <summary>A table of icons. Of two entries with one key, the later counts.</summary>
public sealed class SpriteLibraryAsset
{
    public required IReadOnlyList<SpriteEntry> entries;

    private Dictionary<SpriteKey, Sprite>? lookup;

    public Sprite? Get(SpriteKey key) => EnsureLookup().GetValueOrDefault(key);

    private Dictionary<SpriteKey, Sprite> EnsureLookup()
    {
        if (lookup is not null) return lookup;

        lookup = [];
        foreach (var (key, sprite) in entries) lookup[key] = sprite;
        return lookup;
    }

    public sealed record SpriteEntry(SpriteKey key, Sprite sprite);
}
