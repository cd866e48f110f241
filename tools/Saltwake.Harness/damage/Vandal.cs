using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Saltwake.Harness;

/// <summary>Spoils bytes as a failing disk would, and JSON as a careless or hostile editor would.</summary>
internal sealed class Vandal(Random dice)
{
    private const int Multitude = 3000;
    private const int LongestMultiplied = 10_000;

    private static readonly string[] Numbers =
    [
        "0", "-1", "1", "2", "6", "11", "99", "1000", "-1000", "100000", "2147483647", "2147483646", "-2147483648",
        "2147483648", "9223372036854775807", "-9223372036854775808", "99999999999999999999999999", "0.5", "1e-30",
        "1e-44",
        "1e9", "1e30", "3.4e38", "-3.4e38", "1e308", "1e999", "NaN", "Infinity", "-Infinity",
    ];

    private static readonly string[] Texts =
    [
        "", " ", "x", "{0}{", "../settings", "\0", "👩‍👩‍👧 مرحبا", "1.2.3", "2026-03-02T09:00:00Z", "en", "ar", "Basic",
        "Cargo", "Battle", "Missile", "AircraftCarrier", "MissileTurret", "MissileFort", "Airfield", "ProtectCargo",
        "Fort", "Pop-up", "Enemy", "None", "Legendary", "gems", "ShipTypes:Cargo", "ShipTypes:77", "CoreChest",
        new('9', 400), new('9', 100_000), new('w', 100_000),
    ];

    private static readonly string[] Shapes =
        ["null", "null", "true", "[]", "{}", "[null]", "[[]]", "[{}]", "{\"a\":null}", "[-1,2147483647]",
        new string('[', 500) + new string(']', 500)];

    private readonly List<string> deeds = [];

    /// <summary>What has been done so far, for whoever has to find out why it hurt.</summary>
    public string Deeds => string.Join("; ", deeds);

    public byte[] SpoilBytes(byte[] whole)
    {
        var start = dice.Next(whole.Length);
        var end = Math.Min(whole.Length, start + dice.Pick([1, 4, 64, whole.Length]));
        var noise = new byte[end - start];
        dice.NextBytes(noise);
        (string Name, byte[] Bytes)[] ways =
        [
            ("flipped", [.. whole[..start], (byte)(whole[start] ^ 1 << dice.Next(8)), .. whole[(start + 1)..]]),
            ("cut", whole[..start]),
            ("emptied", []),
            ("zeroed", [.. whole[..start], .. new byte[noise.Length], .. whole[end..]]),
            ("scrambled", [.. whole[..start], .. noise, .. whole[end..]]),
            ("dropped", [.. whole[..start], .. whole[end..]]),
            ("doubled", [.. whole[..end], .. whole[start..]]),
        ];
        var way = dice.Pick(ways);
        deeds.Add($"{way.Name} at {start}..{end}");
        return way.Bytes;
    }

    public string SpoilText(string text) => Encoding.UTF8.GetString(SpoilBytes(Encoding.UTF8.GetBytes(text)));

    /// <summary>Keeps the text well formed, and changes up to four of the values at or below a JSON path.</summary>
    public string SpoilJson(string json, string path = "$")
    {
        var holder = new JArray(JToken.Parse(json));
        for (var left = dice.Pick([1, 1, 1, 2, 4]); left > 0; left--)
            Spoil(PickValue(holder[0].SelectToken(path) ?? holder[0]));
        return holder[0].ToString(Formatting.None);
    }

    /// <summary>A text that stands where a number or a version is expected.</summary>
    public string SpoiltWord() => Noted("word", dice.Pick(dice.Rolls(0.6f) ? Numbers : Texts));

    // Step by step from the root, so that a long list does not draw all the damage to itself.
    private JToken PickValue(JToken from, float chanceToStop = 0.01f) => from switch
    {
        _ when !from.HasValues || dice.Rolls(chanceToStop) => from,
        JObject record => PickValue(dice.Pick([.. record.PropertyValues()]), 0.15f),
        _ => PickValue(from[dice.Next(from.Count())]!, 0.15f),
    };

    private void Spoil(JToken value)
    {
        if (value is JArray { Count: > 0 } list && list.ToString().Length < LongestMultiplied && dice.Rolls(0.3f))
        {
            Noted(value.Path, "multiplied");
            for (var copy = 0; list.Count < Multitude; copy++) list.Add(list[copy].DeepClone());
        }
        else if (value.Parent is JProperty property && dice.Rolls(0.15f))
        {
            // An object cannot hold two values of one name, so a name that is taken leaves the value as it was.
            var name = dice.Pick(Texts);
            if (((JObject)property.Parent!).Property(name) is null)
                property.Replace(new JProperty(Noted(value.Path + " renamed", name), value));
        }
        else
        {
            value.Replace(new JRaw(Noted(value.Path, ReplacementFor(value))));
        }
    }

    // Most damage keeps the value's type, since a wrong type is turned away at the door.
    private string ReplacementFor(JToken value) => (dice.Rolls(0.75f) ? value.Type : JTokenType.None) switch
    {
        JTokenType.Integer or JTokenType.Float => dice.Pick(Numbers),
        JTokenType.String => JsonConvert.ToString(dice.Pick(dice.Rolls(0.4f) ? Numbers : Texts)),
        JTokenType.Boolean => (bool)value ? "false" : "true",
        _ => dice.Pick(
            [dice.Pick(Shapes), dice.Pick(Shapes), dice.Pick(Numbers), JsonConvert.ToString(dice.Pick(Texts))]),
    };

    private string Noted(string place, string value)
    {
        deeds.Add($"{Shortened(place)} = {Shortened(value)}");
        return value;

        static string Shortened(string text) => text.Length > 70 ? $"{text[..50]}… ({text.Length})" : text;
    }
}
