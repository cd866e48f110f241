namespace Saltwake.Game.Meta;

/// <summary>A research node that was just bought. <paramref name="BranchDepth"/> is its branch's new level.</summary>
public sealed record ResearchTreeUpgradePurchaseInfo(
    Enum TreeType,
    string TreeTypeName,
    string UpgradeType,
    int BranchIndex,
    int BranchDepth,
    int Price,
    int CurrentChapter,
    int HighestLevelReached);
