namespace Saltwake.Engine.Application;

/// <summary>The one source of randomness, so that a seed repeats a whole game.</summary>
public static class Chance
{
    public static Random Shared { get; private set; } = new();

    /// <summary>A uniform draw from <paramref name="low"/> up to <paramref name="high"/>.</summary>
    public static float Between(this Random random, float low, float high) => low + (high - low) * random.NextSingle();

    /// <summary>True with the given probability.</summary>
    public static bool Rolls(this Random random, float probability) => random.NextSingle() < probability;

    public static T Pick<T>(this Random random, IReadOnlyList<T> options) => options[random.Next(options.Count)];

    internal static void Begin(int? seed) => Shared = seed is { } value ? new Random(value) : new Random();
}
