using static Saltwake.Game.Scenes.ResearchStyle;

namespace Saltwake.Game.Scenes;

/// <summary>One research tree: its root, and three branches that light up as far as they are bought.</summary>
internal static class ResearchTreeView
{
    private const float BRANCH_CONNECTOR_BOTTOM_GAP = 18;
    private const float PathWidth = 6;
    private const float StemLength = 60;
    private const float ConnectorLength = 120;
    private const float NodeSize = 220;

    public static SceneObject[] Build(ResearchTreeState tree, Action<ResearchNode> inspect) =>
    [
        RootNode(tree),
        Path("CenterStem", StemLength, lit: true),
        Row([HorizontalBar(), .. tree.Branches.Select((nodes, index) => BuildBranchColumn(index, nodes, inspect))])
            .Named("Columns").Spaced(0).Aligned(Anchor.Top).Padded(new Margins(0, 0, 0, Space.L)),
    ];

    private static SceneObject RootNode(ResearchTreeState tree) => Card(
            Row(
                Column(EntityIcon(tree.Icon, 110).Named("RootIcon"), Words(tree.Name, 32).Named("Name"), Price(tree))
                    .Named("Identity").Spaced(Space.XS).Width(320),
                CreateRootStatSummary(tree.Summary)).Named("Header"))
        .Named("RootNode").Padded(new Margins(Space.M, Space.L - Space.XS, Space.L, Space.L));

    private static SceneObject CreateRootStatSummary(IEnumerable<PreviewStatRow> rows) =>
        Column([.. rows.Select(CreateRootStatSummaryRow)]).Named("RootStatSummary").Spaced(Space.XS).Grow();

    private static SceneObject Price(ResearchTreeState tree)
    {
        SceneObject[] line = tree switch
        {
            { IsMaxed: true } => [Words("MAXED", TextSize.Caption, Theme.Green)],
            { IsLocked: true } => [],
            _ =>
            [
                Words("NEXT:", TextSize.Caption, Theme.Gold),
                Icon(SpriteKey.Cash, 44).Named("CashIcon"),
                CreatePreviewText(GlobalContext.FormatPrice(tree.LowestPrice), TextSize.Caption, Theme.Gold),
            ],
        };
        return Row(line).Named("Price").Spaced(Space.XS).Height(50);
    }

    /// <summary>Reaches from the middle of the first column to the middle of the last.</summary>
    private static SceneObject HorizontalBar()
    {
        const float halfColumn = 0.5f / ResearchTreeDelegator.BRANCHES_PER_TREE;
        var rect = Fill(Theme.Green).Named("HorizontalBar").At(Anchor.Top).RectTransform;
        (rect.AnchorMin, rect.AnchorMax) = (new Vector2(halfColumn, 1), new Vector2(1 - halfColumn, 1));
        rect.SizeDelta = new Vector2(PathWidth);
        return rect.Owner;
    }

    private static SceneObject BuildBranchColumn(int index, ResearchNode[] nodes, Action<ResearchNode> inspect)
    {
        var column = Column(Path("Connector", StemLength, lit: true)).Named($"Branch_{index}").Spaced(0).Grow();
        foreach (var node in nodes)
        {
            if (node.Depth > 0)
            {
                column.WithChildren(
                    Path("Connector", ConnectorLength, lit: nodes[node.Depth - 1].State == ResearchNodeState.Bought),
                    Gap(BRANCH_CONNECTOR_BOTTOM_GAP).Named("ConnectorBottomGap"));
            }
            column.AddChild(Node(node, inspect));
        }
        return column;
    }

    private static SceneObject Node(ResearchNode node, Action<ResearchNode> inspect)
    {
        var (tile, iconAlpha, caption) = node.State switch
        {
            ResearchNodeState.Bought => (Theme.Green, 1, Theme.Green),
            ResearchNodeState.Next => (Theme.Gold, 1, Color.White),
            _ => (Resting, 0.4f, Theme.Muted),
        };
        var icon = Picture(out var image).Named("TypeIcon").Size(0.7f * NodeSize).CentredOn(Anchor.Center, 0, 6);
        (image.Sprite, image.Alpha) = (node.Icon, iconAlpha);

        return Column(
                Box("Node", icon).Background(PanelSprite, tile).Size(NodeSize).Pressable(() => inspect(node)),
                Words(node.Stat, TextSize.Caption - 2, caption).Named("Label").Height(54))
            .Named("NodeWrapper").Spaced(4);
    }

    private static SceneObject Path(string name, float length, bool lit) =>
        Box(name).With(new Image { Color = lit ? Theme.Green : Resting, RaycastTarget = false })
            .Size(PathWidth, length);
}
