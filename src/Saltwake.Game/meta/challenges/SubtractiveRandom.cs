namespace Saltwake.Game.Meta;

/// <summary>
/// Knuth's subtractive generator. A day's challenges are derived from it at every load and never stored, so its
/// sequence must not change with the runtime, as the framework's generator is free to.
/// </summary>
public sealed class SubtractiveRandom
{
    private const int MBIG = int.MaxValue;
    private const int SeedBase = 161803398;
    private const int Size = 55;
    private const int Lag = 21;
    private const int MixingDistance = 30;
    private const int MixingRounds = 4;

    // The method counts from 1; the first element stays unused.
    private readonly int[] state = new int[Size + 1];
    private int inext;
    private int inextp = Lag;

    public SubtractiveRandom(int seed)
    {
        var previous = state[Size] = SeedBase - (seed == int.MinValue ? MBIG : Math.Abs(seed));
        var next = 1;
        for (var i = 1; i < Size; i++)
        {
            state[Lag * i % Size] = next;
            (previous, next) = (next, Subtract(previous, next));
        }

        for (var round = 0; round < MixingRounds; round++)
        {
            for (var i = 1; i <= Size; i++) state[i] = Subtract(state[i], state[1 + (i + MixingDistance) % Size]);
        }
    }

    public int Next(int max) => (int)(Sample() * max);

    public int Next(int min, int max) => Next(max - min) + min;

    private double Sample()
    {
        inext = inext % Size + 1;
        inextp = inextp % Size + 1;
        var drawn = state[inext] - state[inextp] == MBIG ? MBIG - 1 : Subtract(state[inext], state[inextp]);
        state[inext] = drawn;
        return drawn * (1.0 / MBIG);
    }

    private static int Subtract(int a, int b) => a - b < 0 ? a - b + MBIG : a - b;
}
