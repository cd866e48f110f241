/*
 * Checks that placeholders are filled where string.Format would throw on stray braces or a missing
 * argument, and that without arguments the text comes back untouched.
 */
namespace Saltwake.Game.Tests.Combat;

public sealed class LocalizedValueTests
{
    [Theory]
    [InlineData("REACH {0}-{1:D2}", "REACH 1-06")]
    [InlineData("oops { {0} and } {1}", "oops { 1 and } 6")]
    [InlineData("{0} of {2}", "1 of {2}")]
    public void PlaceholdersAreFilledEvenAmongStrayBraces(string key, string expected)
    {
        using var game = new HeadlessGame().Launch();
        Assert.Equal(expected, GlobalContext.GetLocalizedValue(key, 1, 6));
        Assert.Equal(key, GlobalContext.GetLocalizedValue(key));
    }
}
