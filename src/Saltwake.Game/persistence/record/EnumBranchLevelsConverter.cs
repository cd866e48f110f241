/*
 * Converts the research dictionary to and from a JSON object whose property names carry both the
 * enum type and the member. Writing puts a fixed prefix before the member's name, and reading uses
 * that prefix to choose the type to parse with. Both directions share one table, so a type missing
 * from it can be written but is dropped on reading.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Saltwake.Game.Persistence;

/// <summary>Gives the research dictionary keys that remember their enum type, such as "ShipTypes:Basic".</summary>
public sealed class EnumBranchLevelsConverter : JsonConverter<SerializableDictionary<Enum, BranchLevels>>
{
    // The prefixes are part of the save format, whatever the types come to be called. A bare key tries them in order.
    private static readonly (Type Type, string Prefix)[] KeyTypes =
    [
        (typeof(PermanentUpgradeType), "PermanentUpgradeType:"),
        (typeof(EntityTypes.ShipTypes), "ShipTypes:"),
        (typeof(EntityTypes.IslandEntitiesTypes), "IslandEntitiesTypes:"),
    ];

    public override void WriteJson(
        JsonWriter writer, SerializableDictionary<Enum, BranchLevels>? value, JsonSerializer serializer)
    {
        // A null dictionary is written as an empty object, the same as one without entries.
        writer.WriteStartObject();
        foreach (var (key, levels) in value ?? [])
        {
            writer.WritePropertyName(SerializeEnumWithType(key));
            serializer.Serialize(writer, levels);
        }
        writer.WriteEndObject();
    }

    public override SerializableDictionary<Enum, BranchLevels> ReadJson(
        JsonReader reader, Type objectType, SerializableDictionary<Enum, BranchLevels>? existingValue,
        bool hasExistingValue, JsonSerializer serializer)
    {
        var upgrades = new SerializableDictionary<Enum, BranchLevels>();
        foreach (var property in JObject.Load(reader).Properties())
        {
            // An unknown key is skipped and the rest still load. If a bare and a prefixed key name
            // the same member, the later one wins.
            if (DeserializeEnumWithType(property.Name) is { } key)
                upgrades[key] = property.Value.ToObject<BranchLevels>(serializer)!;
        }
        return upgrades;
    }

    private static string SerializeEnumWithType(Enum value)
    {
        var type = value.GetType();
        // Array.Find gives a default tuple when nothing matches, so its null Prefix leads to the
        // type's own name.
        var prefix = Array.Find(KeyTypes, known => known.Type == type).Prefix ?? $"{type.Name}:";
        // A value without a name is written as its number, which Enum.TryParse accepts again on
        // reading.
        return prefix + (Enum.GetName(type, value) ?? Convert.ToInt64(value).ToString(CultureInfo.InvariantCulture));
    }

    private static Enum? DeserializeEnumWithType(string text)
    {
        if (text.Split(':') is not [var typeName, var member]) return InferEnumType(text);
        return Array.Find(KeyTypes, known => known.Prefix == $"{typeName}:").Type is { } type
            ? Parse(type, member)
            : null;
    }

    /// <summary>
    /// A member name found in two types goes to the type listed first.
    /// </summary>
    private static Enum? InferEnumType(string text) =>
        KeyTypes.Select(known => Parse(known.Type, text)).FirstOrDefault(key => key != null);

    private static Enum? Parse(Type type, string text) => Enum.TryParse(type, text, out var key) ? (Enum)key : null;
}
