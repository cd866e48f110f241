namespace Saltwake.Engine.Application;

/// <summary>The shared dice of play, so that a seed repeats a whole game, and the dice of looks.</summary>
public static class Chance
{
    private const int LooksSeed = 0;

    public static Random Shared { get; private set; } = new();

    /// <summary>
    /// Dice for what changes only how things look, apart from <see cref="Shared"/>: retuning an effect or rebuilding a
    /// screen then changes no seeded game. They are thrown anew at each launch, so that launches look alike.
    /// </summary>
    public static Random ForLooks { get; private set; } = new(LooksSeed);

    /// <summary>A uniform draw from <paramref name="low"/> up to <paramref name="high"/>.</summary>
    public static float Between(this Random random, float low, float high) => low + (high - low) * random.NextSingle();

    /// <summary>True with the given probability.</summary>
    public static bool Rolls(this Random random, float probability) => random.NextSingle() < probability;

    public static T Pick<T>(this Random random, IReadOnlyList<T> options) => options[random.Next(options.Count)];

    internal static void Begin(int? seed)
    {
        Shared = seed is { } value ? new Random(value) : new Random();
        ForLooks = new Random(LooksSeed);
    }
}
