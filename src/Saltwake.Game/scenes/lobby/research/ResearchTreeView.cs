/*
 * Turns a ResearchTreeState into scene objects: a root card, a stem, and a row of branch columns
 * under a horizontal bar. Build returns them as an array for the caller to place, and nothing here
 * updates them afterwards. Each column is filled from the top with connectors and nodes, coloured
 * by the state of the nodes. Pressing a node passes it to the inspect callback.
 */
using static Saltwake.Game.Scenes.ResearchStyle;

namespace Saltwake.Game.Scenes;

/// <summary>One research tree: its root, and three branches that light up as far as they are bought.</summary>
internal static class ResearchTreeView
{
    private const float BRANCH_CONNECTOR_BOTTOM_GAP = 18;
    private const float PathWidth = 6;
    /// <summary>
    /// Used twice: from the root card down to the horizontal bar, and from the bar down to the
    /// first node of each branch.
    /// </summary>
    private const float StemLength = 60;
    private const float ConnectorLength = 120;
    private const float NodeSize = 220;
    private const float NodeIconSize = 0.7f * NodeSize;
    private const float DimIconAlpha = 0.4f;

    private static readonly Color UnboughtCaption = new(0.8f, 0.8f, 0.8f);

    /// <summary>
    /// The stem, the bar and the first connector of each branch are lit whatever the tree's state.
    /// Only the connectors between nodes depend on what is bought.
    /// </summary>
    public static SceneObject[] Build(ResearchTreeState tree, Action<ResearchNode> inspect) =>
    [
        RootNode(tree),
        ConfigureBranchPathImage(Box("CenterStem"), lit: true).Size(PathWidth, StemLength),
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
        // The order of the cases matters: a tree that is both maxed and locked reads MAXED. A
        // locked tree gets an empty line, yet the row keeps its height of 50. The lowest price is
        // read only when neither case applies.
        SceneObject[] line = tree switch
        {
            { IsMaxed: true } => [CreateRootPriceText("MAXED", Owned)],
            { IsLocked: true } => [],
            _ =>
            [
                CreateRootPriceText("NEXT:", ForSale),
                Icon(SpriteKey.Cash, 44).Named("CashIcon"),
                CreatePreviewText(GlobalContext.FormatPrice(tree.LowestPrice), TextSize.Caption, ForSale),
            ],
        };
        return Row(line).Named("Price").Spaced(Space.XS).Height(50).With(new ReadingOrder());
    }

    private static SceneObject CreateRootPriceText(string key, Color color) => Words(key, TextSize.Caption, color);

    /// <summary>Reaches from the middle of the first column to the middle of the last.</summary>
    private static SceneObject HorizontalBar()
    {
        // Half a column as a share of the row's width: with three branches 1/6, so the bar runs
        // from about 0.167 to 0.833. This meets the outer connectors only while the columns are
        // equally wide and the row has neither spacing nor side padding.
        const float halfColumn = 0.5f / ResearchTreeDelegator.BRANCHES_PER_TREE;
        var rect = ConfigureBranchPathImage(Box("HorizontalBar"), lit: true).At(Anchor.Top).RectTransform;
        (rect.AnchorMin, rect.AnchorMax) = (new Vector2(halfColumn, 1), new Vector2(1 - halfColumn, 1));
        // The size is added to the span of the anchors. The bar thus becomes 6 high, as both
        // anchors lie at the same height, and 6 longer than the span, which covers the full width
        // of the outer connectors.
        rect.SizeDelta = new Vector2(PathWidth);
        return rect.Owner;
    }

    private static SceneObject BuildBranchColumn(int index, ResearchNode[] nodes, Action<ResearchNode> inspect)
    {
        var column = Column().Named($"Branch_{index}").Spaced(0).Grow();
        AddVerticalConnector(column, StemLength, lit: true);
        foreach (var node in nodes)
        {
            // Depth serves as an index, so the nodes have to be ordered by depth from 0 without
            // gaps: a node of depth 2 looks at nodes[1]. The connector is lit when the node above
            // it is bought, whatever the state of the node below.
            if (node.Depth > 0)
            {
                AddVerticalConnector(column, ConnectorLength, nodes[node.Depth - 1].State == ResearchNodeState.Bought);
                AddBranchPathSpacer(column);
            }
            AddNode(column, node, inspect);
        }
        return column;
    }

    private static void AddVerticalConnector(SceneObject column, float length, bool lit) =>
        column.AddChild(ConfigureBranchPathImage(Box("Connector"), lit).Size(PathWidth, length));

    private static void AddBranchPathSpacer(SceneObject column) =>
        column.AddChild(Gap(BRANCH_CONNECTOR_BOTTOM_GAP).Named("ConnectorBottomGap"));

    /// <summary>
    /// A node can be pressed in any state, so the callback has to cope with nodes that are bought
    /// or out of reach.
    /// </summary>
    private static void AddNode(SceneObject column, ResearchNode node, Action<ResearchNode> inspect)
    {
        var (tile, iconAlpha, caption) = node.State switch
        {
            ResearchNodeState.Bought => (Owned, 1, Owned),
            ResearchNodeState.Next => (ForSale, 1, UnboughtCaption),
            _ => (OutOfReach, DimIconAlpha, UnboughtCaption),
        };
        var icon = Picture(out var image).Named("TypeIcon").Size(NodeIconSize).CentredOn(Anchor.Center, 0, 6);
        (image.Sprite, image.Alpha) = (node.Icon, iconAlpha);

        // Only what is for sale keeps its full colour.
        var face = Box("Node").Background(panelSprite, tile).Size(NodeSize).Pressable(() => inspect(node));
        if (node.State != ResearchNodeState.Next) face.Mellowed();

        column.AddChild(
            Column(
                    face.WithChildren(icon),
                    Words(node.Stat, TextSize.Caption - 2, caption).Named("Label").Height(54))
                .Named("NodeWrapper").Spaced(4));
    }

    /// <summary>
    /// The lines take no presses, which go to whatever lies behind them.
    /// </summary>
    private static SceneObject ConfigureBranchPathImage(SceneObject path, bool lit) =>
        path.With(new Image { Color = lit ? Owned : OutOfReach, RaycastTarget = false });
}
