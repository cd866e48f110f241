namespace Saltwake.Game.Meta;

/// <summary>The saved state of one research tree: the nodes bought in each of its branches.</summary>
public sealed class BranchLevels
{
    public const int Count = 3;

    public int[] levels = new int[Count];
}
