using System.Globalization;

namespace Saltwake.Game.Persistence;

/// <summary>The saved form of money and experience: decimal text that reads the same in every culture.</summary>
public static class Amount
{
    // No play earns this many, and showing an amount of many thousand digits would take the game minutes.
    private const int MostDigits = 1000;

    public static BigInteger Parse(string text) =>
        BigInteger.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static bool IsValid(string text) =>
        text.Length <= MostDigits
        && BigInteger.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    public static string ToText(BigInteger amount) => amount.ToString(CultureInfo.InvariantCulture);
}

/// <summary>Marks a text field of the record that must hold an <see cref="Amount"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class AmountAttribute : Attribute;
