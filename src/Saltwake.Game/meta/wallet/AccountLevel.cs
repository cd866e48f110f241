namespace Saltwake.Game.Meta;

/// <summary>The level that an experience total has reached, and how far it is towards the next.</summary>
public readonly record struct AccountLevel(int Whole, float Fraction)
{
    // Level L costs L times this much.
    private const int CostStep = 750;

    // Keeps an absurd total in an edited save within what an int and a float can count.
    private const int Highest = 10_000_000;

    public static AccountLevel Of(BigInteger experience)
    {
        var total = (long)BigInteger.Clamp(experience, 0, ReachedAt(Highest));
        var whole = (int)Math.Sqrt(2.0 * total / CostStep);
        while (ReachedAt(whole) > total) whole--;

        var nextCost = CostStep * (whole + 1.0);
        return new AccountLevel(whole, (float)((total - ReachedAt(whole)) / nextCost));
    }

    private static long ReachedAt(long level) => CostStep * level * (level + 1) / 2;
}
