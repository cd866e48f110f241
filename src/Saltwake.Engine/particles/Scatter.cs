namespace Saltwake.Engine.Particles;

/// <summary>
/// The randomness of particles. It is kept apart from <see cref="Chance"/>, so that a change to an effect's look
/// never changes the course of a seeded game.
/// </summary>
internal static class Scatter
{
    private static readonly Random Source = new(Seed: 0);

    /// <summary>From -1 to 1.</summary>
    public static float Signed() => Source.Between(-1, 1);

    /// <summary>A factor that falls short of 1 by at most <paramref name="variation"/>.</summary>
    public static float Shortfall(float variation) => Source.Between(1 - variation, 1);
}
