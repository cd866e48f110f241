using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Saltwake.Game.Meta;

/// <summary>The research content: trees, prices and node descriptions. Read once, since it never changes.</summary>
internal static class ResearchCatalogue
{
    private static readonly JObject Content = JObject.Parse(Resources.Text("research_trees"));

    /// <summary>The price of a branch's next node, by the branch's level.</summary>
    public static readonly int[] upgradeCashPrices = [.. Content["prices"]!.Values<int>()];

    /// <summary>The bonus percent, by depth, of a node that its tree does not list.</summary>
    public static readonly float[] nodeBonus = [.. Content["defaultBonusPercents"]!.Values<float>()];

    public static readonly Dictionary<string, string[]> upgradeDescriptions = Content["stats"]!
        .Children<JProperty>().ToDictionary(stat => stat.Name, stat => Texts(stat.Value["descriptions"]!));

    public static readonly ResearchTree[] Trees = [.. Content["trees"]!.Select(ReadTree)];

    private static ResearchTree ReadTree(JToken tree)
    {
        var stats = Texts(tree["stats"]!);
        var branches = tree["branches"]!.Select(branch => Array.ConvertAll(Texts(branch), ReadNode)).ToArray();
        return new ResearchTree(
            ReadKey((string)tree["type"]!),
            (string)tree["name"]!,
            stats,
            [.. stats.Select(stat => (int)Enum.Parse<SpriteKey>((string)Content["stats"]![stat]!["icon"]!))],
            [.. branches.Select(nodes => Array.ConvertAll(nodes, node => Array.IndexOf(stats, node.Stat)))],
            [.. branches.Select(nodes => Array.ConvertAll(nodes, node => node.Percent))]);
    }

    private static Enum ReadKey(string name) =>
        Enum.TryParse<PermanentUpgradeType>(name, out var booster) ? booster : Enum.Parse<EntityTypes.ShipTypes>(name);

    // A node is written as its stat and its percent: "Fire Rate 4.5".
    private static (string Stat, float Percent) ReadNode(string node)
    {
        var space = node.LastIndexOf(' ');
        return (node[..space], float.Parse(node[space..], CultureInfo.InvariantCulture));
    }

    private static string[] Texts(JToken array) => [.. array.Select(text => (string)text!)];
}
