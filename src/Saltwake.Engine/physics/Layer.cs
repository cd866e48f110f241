namespace Saltwake.Engine.Physics;

/// <summary>A named class of objects, by which collisions and queries are filtered.</summary>
public readonly record struct Layer
{
    /// <summary>The solver keeps one bit for each layer, and no sign bit.</summary>
    internal const int Capacity = 31;

    private static readonly List<string> Names = ["Default"];

    private Layer(int index) => Index = index;

    public int Index { get; }

    public string Name => Names[Index];

    /// <summary>The layer of that name, which is created the first time it is asked for.</summary>
    public static Layer Named(string name)
    {
        if (Names.IndexOf(name) is >= 0 and var known) return new Layer(known);
        if (Names.Count == Capacity) throw new InvalidOperationException($"No room for the layer \"{name}\".");

        Names.Add(name);
        return new Layer(Names.Count - 1);
    }

    public override string ToString() => Name;
}
