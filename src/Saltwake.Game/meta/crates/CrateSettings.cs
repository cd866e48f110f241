namespace Saltwake.Game.Meta;

/// <summary>What a supply crate holds, and how fast the next one is earned.</summary>
public sealed record CrateSettings(AmountRange Cash, AmountRange Gems, float PointsPerEnemy);

/// <summary>The least and the most of a currency in one crate.</summary>
public sealed record AmountRange(int Min, int Max)
{
    // A doubled reward must still fit an int.
    private const long MostInOneOpening = int.MaxValue / 2;

    /// <summary>The total of one draw for each crate.</summary>
    public int Draw(int crates)
    {
        long total = 0;
        for (var i = 0; i < crates && total < MostInOneOpening; i++) total += Chance.Shared.Next(Min, Max + 1);
        return (int)Math.Min(total, MostInOneOpening);
    }
}
