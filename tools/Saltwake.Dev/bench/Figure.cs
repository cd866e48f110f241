namespace Saltwake.Dev.Bench;

/// <summary>One result of the benchmark, the most that it should be, and the measurements behind it.</summary>
internal sealed record Figure(string Key, double Value, double Budget, string Detail)
{
    public static Figure Ratio(string key, double measured, double floor, string unit, double budget) =>
        new(key, measured / floor, budget, FormattableString.Invariant($"{measured:0.###} / {floor:0.###} {unit}"));

    public override string ToString() => FormattableString.Invariant(
        $"{Key,-22}{Value,10:0.00}{Budget,9}  {(Value <= Budget ? "met " : "OVER")}  {Detail}");
}
