/*
 * Converts event parameters to and from a flat JSON object, keeping the kind of each number. Write
 * gives every double a fraction or an exponent, and Read relies on that mark to tell doubles from
 * longs. A name that occurs twice in the input keeps its first place and takes the last value.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Saltwake.Backend;

/// <summary>Writes parameters as one JSON object in which a whole double still reads as a double: 2.0, not 2.</summary>
internal sealed class EventParametersConverter : JsonConverter<EventParameters>
{
    public override void Write(Utf8JsonWriter writer, EventParameters parameters, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach (var (name, value) in parameters)
        {
            writer.WritePropertyName(name);
            switch (value)
            {
                case long integer: writer.WriteNumberValue(integer); break;
                // WriteNumberValue would write 2.0 as 2, which Read would turn into a long.
                case double number: writer.WriteRawValue(WithFraction(number)); break;
                default: writer.WriteStringValue((string)value); break;
            }
        }

        writer.WriteEndObject();
    }

    public override EventParameters Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("Parameters must be an object.");

        var parameters = new EventParameters();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            // Null, booleans and nested values are refused. TryGetInt64 fails on 2.0 and on
            // integers beyond the range of a long, so both become doubles.
            if (reader.TokenType == JsonTokenType.String) parameters.Add(name, reader.GetString());
            else if (reader.TokenType != JsonTokenType.Number) throw new JsonException("Expected a text or a number.");
            else if (reader.TryGetInt64(out var integer)) parameters.Add(name, integer);
            else parameters.Add(name, reader.GetDouble());
        }

        return parameters;
    }

    private static string WithFraction(double number)
    {
        // For 2 the text is "2" and becomes "2.0"; "1E+16" stays as it is, since ".0" after an
        // exponent is not valid JSON.
        var text = number.ToString("R", CultureInfo.InvariantCulture);
        return text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0";
    }
}
