namespace Saltwake.Game.Combat;

/// <summary>Helpers that the whole game shares.</summary>
public static class GlobalContext
{
    /// <summary>An amount in its short form: 999, 1.23K, 4M, 25aa.</summary>
    public static string FormatPrice(BigInteger price, int decimalPoints) => ShortNumber.Format(price, decimalPoints);

    /// <summary>The whole part of a number rounded to <paramref name="n"/> digits, halves going to even.</summary>
    public static BigInteger RoundToSignificantDigits(double num, int n) => ShortNumber.Round(num, n);

    /// <summary>The wall clock in Unix seconds.</summary>
    public static long GetCurrentTime() => Time.UtcNow.ToUnixTimeSeconds();
}
