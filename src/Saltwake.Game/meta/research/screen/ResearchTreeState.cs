namespace Saltwake.Game.Meta;

/// <summary>Where a node stands: bought, next in its branch, or out of reach for now.</summary>
public enum ResearchNodeState
{
    Bought,
    Next,
    Other,
}

/// <summary>One node of a tree, as it stood when the tree was drawn.</summary>
public sealed record ResearchNode(
    Enum Type, int Branch, int Depth, string Stat, Sprite? Icon, ResearchNodeState State, string Description);

/// <summary>Everything that the picture of one tree shows, fixed at the moment when it is built.</summary>
public sealed class ResearchTreeState
{
    /// <summary>The icons of the research stats are the first members of <see cref="SpriteKey"/>.</summary>
    private const int LastStatIcon = (int)SpriteKey.NitroRecharge;

    public ResearchTreeState(ResearchTreeDelegator research, ResearchTree tree, Sprite? icon)
    {
        (Name, Icon) = (tree.Name, icon);
        IsLocked = research.IsLocked(tree.Type);
        IsMaxed = research.GetResearchTreeLevel(tree.Type) >= ResearchTreeDelegator.MAX_LEVELS;
        LowestPrice = research.GetUpgradePrice(tree.Type);
        Summary = research.BuildPreviewStats(tree.Type, "", 0, 0, applyPreview: false);
        Branches =
        [
            .. Enumerable.Range(0, ResearchTreeDelegator.BRANCHES_PER_TREE)
                .Select(branch => Branch(tree, branch, research.GetBranchLevel(tree.Type, branch))),
        ];
    }

    public string Name { get; }

    public Sprite? Icon { get; }

    public bool IsLocked { get; }

    public bool IsMaxed { get; }

    public int LowestPrice { get; }

    public IReadOnlyList<PreviewStatRow> Summary { get; }

    /// <summary>The nodes of each branch, from the top.</summary>
    public IReadOnlyList<ResearchNode[]> Branches { get; }

    private ResearchNode[] Branch(ResearchTree tree, int branch, int level)
    {
        var nodes = new ResearchNode[ResearchTreeDelegator.LEVELS_PER_BRANCH];
        for (var depth = 0; depth < nodes.Length; depth++)
        {
            var category = tree.GetNodeCategoryIndex(branch, depth);
            var stat = tree.UpgradeTypeNames[category];
            nodes[depth] = new ResearchNode(
                tree.Type, branch, depth, stat, GetUpgradeTypeSprite(tree.SpriteIndices[category]),
                StateOf(depth, level), ResearchTreeDelegator.GetRandomDescription(stat));
        }
        return nodes;
    }

    private ResearchNodeState StateOf(int depth, int branchLevel) =>
        depth < branchLevel ? ResearchNodeState.Bought
        : depth == branchLevel && !IsLocked && !IsMaxed ? ResearchNodeState.Next
        : ResearchNodeState.Other;

    private static Sprite? GetUpgradeTypeSprite(int spriteIndex) =>
        spriteIndex is >= 0 and <= LastStatIcon ? GlobalContext.GetSprite((SpriteKey)spriteIndex) : null;
}
