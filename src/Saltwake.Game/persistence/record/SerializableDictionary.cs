namespace Saltwake.Game.Persistence;

/// <summary>A dictionary that can mirror its pairs in two lists, for serialisers that know only lists.</summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    private readonly List<TKey> keys = [];
    private readonly List<TValue> values = [];

    public virtual void OnBeforeSerialize()
    {
        keys.Clear();
        values.Clear();
        keys.AddRange(Keys);
        values.AddRange(Values);
    }

    public virtual void OnAfterDeserialize()
    {
        Clear();
        for (var i = 0; i < keys.Count; i++) Add(keys[i], values[i]);
    }
}
