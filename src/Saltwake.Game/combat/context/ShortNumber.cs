/*
 * Turns amounts into short display text and rounds numbers to their leading digits. Format goes by
 * size: plain digits below 1000, a suffix from K to T below 10^15, and two letters from there on,
 * through FormatLettered. Round works on its own.
 */
namespace Saltwake.Game.Combat;

/// <summary>Shortens amounts of any size for display.</summary>
internal static class ShortNumber
{
    private const int Thousand = 1000;
    private const int Letters = 26;
    private const int MostDecimals = 3;
    private const long FirstLettered = 1_000_000_000_000_000;

    private static readonly string[] Formats = ["0", "0.#", "0.##", "0.###"];

    private static readonly (long Size, string Suffix)[] NamedUnits =
        [(1_000_000_000_000, "T"), (1_000_000_000, "B"), (1_000_000, "M"), (Thousand, "K")];

    public static string Format(BigInteger amount, int decimalPoints)
    {
        if (amount < Thousand) return amount.ToString();

        var format = Formats[Math.Clamp(decimalPoints, 0, MostDecimals)];
        if (amount >= FirstLettered) return FormatLettered(amount, format);

        // The units run from largest to smallest, so the first that fits is the one to use. The
        // amount is at least 1000 here, so K ends the search at the latest.
        var unit = 0;
        while (amount < NamedUnits[unit].Size) unit++;
        var (size, suffix) = NamedUnits[unit];
        var value = MathF.Floor((float)amount / size * Thousand) / Thousand;
        return value.ToString(format) + suffix;
    }

    public static BigInteger Round(double number, int digits)
    {
        if (number == 0) return BigInteger.Zero;

        // For 12345 and 2 digits the logarithm rounds up to 5, so the exponent is -3, leading is
        // 12 and the result 12000.
        var exponent = digits - (int)Math.Ceiling(Math.Log10(Math.Abs(number)));
        var leading = new BigInteger(Math.Round(number * Math.Pow(10, exponent), MidpointRounding.ToEven));

        // Scaled back in integers: dividing by an inexact 0.00001 would turn 100000 into 99999.
        var scale = BigInteger.Pow(10, Math.Abs(exponent));
        return exponent < 0 ? leading * scale : leading / scale;
    }

    private static string FormatLettered(BigInteger amount, string format)
    {
        BigInteger size = FirstLettered;
        var step = 0;
        // Each further factor of 1000 moves the second letter on: 10^15 gives 1aa, 10^18 gives
        // 1ab, and step 26 gives ba.
        for (; amount / size >= Thousand; step++) size *= Thousand;

        var value = (double)(amount * 100 / size) / 100;
        var first = (char)('a' + Math.Min(step / Letters, Letters - 1));
        var second = (char)('a' + step % Letters);
        return $"{value.ToString(format)}{first}{second}";
    }
}
