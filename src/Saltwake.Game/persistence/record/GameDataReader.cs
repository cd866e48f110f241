using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Saltwake.Game.Persistence;

/// <summary>Reads a record field by field, so that one damaged field does not cost the player the others.</summary>
internal sealed class GameDataReader(JsonSerializerSettings settings)
{
    // Far beyond anything the game writes; summing the bonus of a level in the billions would hang it.
    private const int MaxBranchLevel = 1000;

    // Counting on from here must not wrap round: a negative level gives the fleet negative health.
    private const int MaxCoreCount = int.MaxValue / 2;

    private static readonly FieldInfo[] Fields =
        typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.Instance);

    private readonly JsonSerializer serializer = JsonSerializer.Create(settings);

    /// <summary>The fields that were present but unusable, and that have a new record's value instead.</summary>
    public List<string> DamagedFields { get; } = [];

    /// <summary>The record, or null for the JSON text "null". Throws when the text is no JSON object.</summary>
    public GameData? Read(string json)
    {
        var root = Parse(json);
        if (root.Type == JTokenType.Null) return null;
        if (root is not JObject stored) throw new JsonException("The record is not a JSON object.");

        var record = new GameData();
        foreach (var field in Fields)
        {
            if (stored[field.Name] is { } token && !ReadField(record, field, token)) DamagedFields.Add(field.Name);
        }
        return record;
    }

    private static JToken Parse(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        var root = JToken.Load(reader);
        if (reader.Read()) throw new JsonException("Text follows the record.");
        return root;
    }

    private bool ReadField(GameData record, FieldInfo field, JToken token)
    {
        // The serialiser refuses a fraction for an int, but rounds it for a long, alone or in an array.
        if ((field.FieldType == typeof(long) || field.FieldType == typeof(long[])) && HasFraction(token)) return false;

        var isWhole = DropDamagedEntries(field.Name, token);
        if (Convert(token, field.FieldType) is not { } value || !Fits(field, value, field.GetValue(record)!))
            return false;

        field.SetValue(record, value);
        return isWhole;
    }

    private static bool HasFraction(JToken token) =>
        token.Type == JTokenType.Float || token.Children().Any(item => item.Type == JTokenType.Float);

    // The two tables hold what the player paid for, so a bad row costs that row only. True when none was bad.
    private bool DropDamagedEntries(string fieldName, JToken token)
    {
        Func<JToken, bool>? isSound = fieldName switch
        {
            nameof(GameData.researchTreeUpgrades) => IsResearch,
            nameof(GameData.coreUpgradeProgress) => IsCoreUpgrade,
            _ => null,
        };
        if (isSound is null || token is not JObject table) return true;

        var damaged = table.Properties().Where(row => !isSound(row.Value)).ToList();
        damaged.ForEach(row => row.Remove());
        return damaged.Count == 0;
    }

    private bool IsResearch(JToken row) =>
        Convert(row, typeof(BranchLevels)) is BranchLevels { levels.Length: BranchLevels.Count } tree
        && tree.levels.All(level => level is >= 0 and <= MaxBranchLevel);

    private bool IsCoreUpgrade(JToken row) =>
        Convert(row, typeof(CoreUpgradeProgress)) is CoreUpgradeProgress
        {
            level: >= 0 and <= MaxCoreCount, cardProgress: >= 0 and <= MaxCoreCount,
        };

    private object? Convert(JToken token, Type type)
    {
        try
        {
            // Read again as text: converting the token itself would round fractions and turn null into 0.
            return serializer.Deserialize(new StringReader(token.ToString(Formatting.None)), type);
        }
        catch (Exception error) when (error is JsonException or InvalidCastException or OverflowException)
        {
            return null;
        }
    }

    private static bool Fits(FieldInfo field, object value, object fresh) => value switch
    {
        string text => !field.IsDefined(typeof(AmountAttribute)) || Amount.IsValid(text),
        float number => float.IsFinite(number),
        double[] numbers when !numbers.All(double.IsFinite) => false,
        Array slots => slots.Length == ((Array)fresh).Length,
        List<string?> texts => !texts.Contains(null),
        _ => true,
    };
}
