using System.Text.Json;

namespace Saltwake.Backend;

/// <summary>The JSON of the service's files and of its wire.</summary>
public static class ServiceJson
{
    private static readonly JsonSerializerOptions Options = MakeStrict(new(JsonSerializerDefaults.Web));

    /// <summary>Makes a missing or null member an error, so that no half-filled record gets any further.</summary>
    public static JsonSerializerOptions MakeStrict(JsonSerializerOptions options)
    {
        options.RespectNullableAnnotations = true;
        options.RespectRequiredConstructorParameters = true;
        return options;
    }

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("Expected a value, not null.");
}
