/*
 * Checks how large amounts are shortened with a suffix and how numbers are rounded to their
 * leading digits.
 */
namespace Saltwake.Game.Tests.Combat;

public sealed class ShortNumberTests
{
    /// <summary>
    /// From 1e15 the suffix is a pair of letters that advances every three digits: 1e90 is 25 steps
    /// on, giving az, and 1e93 starts ba. Trailing zeros go, so 1.999K becomes 2K.
    /// </summary>
    [Theory]
    [InlineData("-1500", 2, "-1500")]
    [InlineData("999", 2, "999")]
    [InlineData("1000", 0, "1K")]
    [InlineData("1234", 2, "1.23K")]
    [InlineData("1999", 2, "2K")]
    [InlineData("1000000", 2, "1M")]
    [InlineData("7500000000", 1, "7.5B")]
    [InlineData("1e15", 2, "1aa")]
    [InlineData("25e15", 1, "25aa")]
    [InlineData("1e90", 2, "1az")]
    [InlineData("1e93", 2, "1ba")]
    [InlineData("12e399", 2, "12ey")]
    public void AmountsAreShortened(string amount, int decimals, string expected)
    {
        // The decimal separator depends on the culture, so it is pinned.
        using var culture = new CultureScope("en-US");
        var price = BigInteger.Parse(amount, System.Globalization.NumberStyles.Float);
        Assert.Equal(expected, GlobalContext.FormatPrice(price, decimals));
    }

    /// <summary>
    /// Halves go to the even digit, so 2.5 gives 2 and 3.5 gives 4. Zero has no leading digit and
    /// stays 0.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(2.5, 1, 2)]
    [InlineData(3.5, 1, 4)]
    [InlineData(-1378.4, 2, -1400)]
    [InlineData(21845.1, 2, 22000)]
    [InlineData(1_020_000, 2, 1_000_000)]
    public void RoundingKeepsTheLeadingDigits(double number, int digits, long expected) =>
        Assert.Equal(expected, GlobalContext.RoundToSignificantDigits(number, digits));
}
