namespace Saltwake.Game.Meta;

/// <summary>Reads a milestone's rewards, whose kinds the level files give as free text.</summary>
public static class MilestoneRewards
{
    /// <summary>The gem and cash rewards in the file's order. Any other kind is neither shown nor paid.</summary>
    public static IEnumerable<(CurrencyType Currency, int Amount)> Of(ChapterMilestone milestone)
    {
        foreach (var (kind, amount) in milestone.rewards)
        {
            if (kind.Equals("gems", StringComparison.OrdinalIgnoreCase)) yield return (CurrencyType.Gem, amount);
            if (kind.Equals("cash", StringComparison.OrdinalIgnoreCase)) yield return (CurrencyType.Cash, amount);
        }
    }
}
