namespace Saltwake.Engine.Particles;

/// <summary>The randomness of particles, which changes only how they look.</summary>
internal static class Scatter
{
    private static Random Source => Chance.ForLooks;

    /// <summary>From -1 to 1.</summary>
    public static float Signed() => Source.Between(-1, 1);

    /// <summary>A factor that falls short of 1 by at most <paramref name="variation"/>.</summary>
    public static float Shortfall(float variation) => Source.Between(1 - variation, 1);
}
