using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Saltwake.Game.Persistence;

/// <summary>Gives the research dictionary keys that remember their enum type, such as "ShipTypes:Basic".</summary>
public sealed class EnumBranchLevelsConverter : JsonConverter<SerializableDictionary<Enum, BranchLevels>>
{
    // In the order in which a key without a type is tried.
    private static readonly Type[] KeyTypes =
        [typeof(PermanentUpgradeType), typeof(EntityTypes.ShipTypes), typeof(EntityTypes.IslandEntitiesTypes)];

    public override void WriteJson(
        JsonWriter writer, SerializableDictionary<Enum, BranchLevels>? value, JsonSerializer serializer)
    {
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
            if (DeserializeEnumWithType(property.Name) is { } key)
                upgrades[key] = property.Value.ToObject<BranchLevels>(serializer)!;
        }
        return upgrades;
    }

    private static string SerializeEnumWithType(Enum value)
    {
        var member = Enum.GetName(value.GetType(), value)
            ?? Convert.ToInt64(value).ToString(CultureInfo.InvariantCulture);
        return $"{value.GetType().Name}:{member}";
    }

    private static Enum? DeserializeEnumWithType(string text)
    {
        if (text.Split(':') is not [var typeName, var member]) return InferEnumType(text);
        return Array.Find(KeyTypes, type => type.Name == typeName) is { } keyType ? Parse(keyType, member) : null;
    }

    private static Enum? InferEnumType(string text) =>
        KeyTypes.Select(type => Parse(type, text)).FirstOrDefault(key => key != null);

    private static Enum? Parse(Type type, string text) => Enum.TryParse(type, text, out var key) ? (Enum)key : null;
}
