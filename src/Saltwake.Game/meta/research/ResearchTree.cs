namespace Saltwake.Game.Meta;

/// <summary>The fixed shape of one research tree: which stat each node improves, and by how much.</summary>
public sealed class ResearchTree(
    Enum type, string name, string[] upgradeTypeNames, int[] spriteIndices,
    int[][] branchNodeCategories, float[][] branchNodeBonusPercents)
{
    public Enum Type { get; } = type;

    public string Name { get; } = name;

    /// <summary>The stats of this tree. A node's category is an index into it.</summary>
    public string[] UpgradeTypeNames { get; } = upgradeTypeNames;

    /// <summary>The <see cref="SpriteKey"/> of each category.</summary>
    public int[] SpriteIndices { get; } = spriteIndices;

    public int GetNodeCategoryIndex(int branch, int node) => HasNode(branch, node)
        ? Math.Clamp(branchNodeCategories[branch][node], 0, UpgradeTypeNames.Length - 1)
        : (branch + node) % UpgradeTypeNames.Length;

    public float GetNodeBonusPercent(int branch, int node) => HasNode(branch, node)
        ? branchNodeBonusPercents[branch][node]
        : ResearchTreeDelegator.GetDefaultNodeBonusPercent(node);

    public string GetNodeStat(int branch, int node) => UpgradeTypeNames[GetNodeCategoryIndex(branch, node)];

    /// <summary>The percent that the bought nodes add to one stat.</summary>
    public float SumBonusPercent(BranchLevels bought, string upgradeTypeName)
    {
        var sum = 0f;
        for (var branch = 0; branch < BranchLevels.Count; branch++)
        {
            for (var node = 0; node < bought.levels[branch]; node++)
            {
                if (GetNodeStat(branch, node) == upgradeTypeName) sum += GetNodeBonusPercent(branch, node);
            }
        }
        return sum;
    }

    /// <summary>The percent that the whole tree adds to one stat.</summary>
    public float MaxBonusPercent(string upgradeTypeName) => SumBonusPercent(
        new BranchLevels { levels = [.. branchNodeCategories.Select(branch => branch.Length)] }, upgradeTypeName);

    private bool HasNode(int branch, int node) =>
        (uint)branch < branchNodeCategories.Length && (uint)node < branchNodeCategories[branch].Length;
}
