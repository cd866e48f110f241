using System.Collections;
using System.Text.Json.Serialization;

namespace Saltwake.Backend;

/// <summary>An event's named values in the order added. Each is a string, a long or a double.</summary>
[JsonConverter(typeof(EventParametersConverter))]
public sealed class EventParameters : IEnumerable<KeyValuePair<string, object>>
{
    private readonly OrderedDictionary<string, object> values = [];

    public object this[string name] => values[name];

    public void Add(string name, string? value) => values[name] = value ?? "";

    public void Add(string name, long value) => values[name] = value;

    public void Add(string name, bool value) => Add(name, value ? 1 : 0);

    /// <remarks>JSON knows finite numbers only, so the others are brought into range.</remarks>
    public void Add(string name, double value) =>
        values[name] = double.IsNaN(value) ? 0d : Math.Clamp(value, double.MinValue, double.MaxValue);

    /// <summary>Appends a group of parameters that several events share.</summary>
    public void Add(EventParameters group)
    {
        foreach (var (name, value) in group) values[name] = value;
    }

    public IEnumerator<KeyValuePair<string, object>> GetEnumerator() => values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
