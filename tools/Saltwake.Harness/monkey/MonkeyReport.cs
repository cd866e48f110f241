using System.Text.Json;
using System.Text.Json.Serialization;

namespace Saltwake.Harness;

/// <summary>What the monkey broke, and how much of the game it saw.</summary>
/// <param name="Errors">Errors logged, but for the refusals that its nonsense in the account forms has earned.</param>
/// <param name="Stuck">Times that no control could lead on.</param>
/// <param name="LostSaves">Times that progress which should have been safe was gone.</param>
/// <param name="Controls">How many different controls it aimed at.</param>
public sealed record MonkeyReport(
    int Seed,
    double Minutes,
    int Errors,
    int Stuck,
    int LostSaves,
    int Runs,
    int Cards,
    int Restarts,
    int Controls,
    [property: JsonIgnore] IReadOnlyList<string> Faults,
    [property: JsonIgnore] IReadOnlyDictionary<string, int> Presses)
{
    public string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);
}
