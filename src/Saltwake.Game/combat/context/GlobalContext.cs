namespace Saltwake.Game.Combat;

/// <summary>Helpers that the whole game shares.</summary>
public static class GlobalContext
{
    /// <summary>The text of a key in the player's language, or the key itself, with its placeholders filled.</summary>
    public static string GetLocalizedValue(string key, params ReadOnlySpan<object?> arguments)
    {
        var text = Localisation.Get(key);
        if (arguments.IsEmpty) return text;
        try
        {
            return string.Format(text, arguments);
        }
        catch (FormatException)
        {
            // A stray brace in a translation or a message must not cost the player the rest of the text.
            for (var i = 0; i < arguments.Length; i++) text = text.Replace($"{{{i}}}", arguments[i]?.ToString());
            return text;
        }
    }

    /// <summary>An amount in its short form: 999, 1.23K, 4M, 25aa.</summary>
    public static string FormatPrice(BigInteger price, int decimalPoints) => ShortNumber.Format(price, decimalPoints);

    /// <summary>The whole part of a number rounded to <paramref name="n"/> digits, halves going to even.</summary>
    public static BigInteger RoundToSignificantDigits(double num, int n) => ShortNumber.Round(num, n);

    /// <summary>The wall clock in Unix seconds.</summary>
    public static long GetCurrentTime() => Time.UtcNow.ToUnixTimeSeconds();
}
