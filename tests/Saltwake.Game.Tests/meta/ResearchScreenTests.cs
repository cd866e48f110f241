/*
 * Exercises the research page: buying nodes, the popup, unlocking trees, scrolling, the rollover
 * to a new chapter and the figures in the popup's rows. Most tests enter through OnResearchPage,
 * which writes cash and branch levels into the save before the lobby opens, then act by taps and
 * read the screen, the save or ResearchTreeDelegator. A branch level is the number of nodes
 * bought, so it is also the zero-based depth of the next node for sale. The formula tests skip the
 * screen and call BuildPreviewStats directly.
 */
using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Game.Tests.Meta;

public sealed class ResearchScreenTests
{
    private const string BuyButton = "UpgradePopup/BuyButton";

    [Fact]
    public void BuyingANodeSpendsTheCashMovesTheBranchOnAndLasts()
    {
        // Exactly the price of a first node, so the purchase leaves 0 and the notices must go out.
        using var game = OnResearchPage(cash: "200");
        Assert.True(game.Shows("ResearchTab/Notice"));

        game.Tap("Branch_1/Node");
        var damage = GameEntitiesManager.Instance.GetEntityCombatStats(ShipTypes.Basic).baseDamage;
        // The first node of this branch adds 16% damage. The expected text is built from the
        // ship's live stats, so a change of base damage does not break the test.
        var change = $"{damage:F1} -> {damage * 1.16f:F1} (+{damage * 0.16f:F1})";
        Assert.True(game.Shows(change));

        game.Tap(BuyButton);
        Assert.False(game.Shows("UpgradePopup"));
        Assert.False(game.Shows("ResearchTab/Notice"));
        Assert.False(game.Shows("NoticeIndicator"));

        // Reopening the same node after buying it must show it as owned, with no further gain on
        // its bar.
        game.Tap("Branch_1/Node");
        Assert.Equal("PURCHASED", game.TextOf(BuyButton));
        Assert.False(game.Shows("DeltaFill"));

        Assert.Equal("0", game.Restart().Save.userCash);
        Assert.Equal([0, 1, 0], game.Save.researchTreeUpgrades[ShipTypes.Basic].levels);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void OnlyTheNextNodeIsForSaleAndOnlyThePanelKeepsThePopupOpen()
    {
        using var game = OnResearchPage(cash: "99999");

        // Depth 1 is the second node of a branch with nothing bought. Cash is ample, so only the
        // order of the nodes can lock it; the gain is still previewed.
        game.Tap(NodeAt(game, depth: 1)).Seconds(0.5f);
        Assert.Equal("LOCKED", game.TextOf(BuyButton));
        Assert.True(game.Shows("DeltaFill"));
        Assert.False(game.CanTap(BuyButton));

        // A tap inside the panel keeps the popup open, while one near the edge of the dimmed area
        // around it closes it.
        game.Tap(game.Find("PopupIcon").Transform.Position);
        Assert.True(game.Shows("UpgradePopup"));
        game.Tap(game.Find("DimOverlay").RectTransform.ScreenRect.Min + new Vector2(4, 100));
        Assert.False(game.Shows("UpgradePopup"));
    }

    [Fact]
    public void ABranchIsLitAsFarAsItIsBoughtAndOnlyItsNextNodeKeepsItsFullColour()
    {
        var (owned, forSale, outOfReach) =
            (GlobalContext.friendlyColor, new Color(1, 0.85f, 0.3f), new Color(0.25f, 0.25f, 0.25f));
        int[] levels = [0, 2, 0];
        // With an empty wallet, the next node must still wear the for-sale colour: the colours
        // tell progress and not whether the player can pay.
        using var game = OnResearchPage(cash: "0", levels);

        for (var branch = 0; branch < levels.Length; branch++)
        {
            var column = game.Find($"Branch_{branch}");
            var nodes = column.Children.Select(child => child.GetInChildren<Button>()?.Owner).OfType<SceneObject>();
            // Connectors and nodes are paired by position: connector 0 is the stem into node 0,
            // connector 1 the path from node 0 to node 1, and so on.
            var paths = column.Children.Where(child => child.Name == "Connector");
            var level = levels[branch];
            // The path to a node is lit once the node before it is bought, and the stem always is.
            Assert.Equal(
                nodes.Select((_, depth) => (depth < level ? owned : depth == level ? forSale : outOfReach,
                    depth != level, depth <= level ? owned : outOfReach)),
                nodes.Zip(paths, (node, path) => (node.Require<Image>().Color,
                    node.Children.Any(child => child.Name == "Film"), path.Require<Image>().Color)));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TurningToAnotherPageClosesThePopup(bool bySwipe)
    {
        using var game = OnResearchPage(cash: "200");
        game.Tap("Branch_1/Node").Seconds(0.5f);

        // The swipe starts on the dimmed area outside the panel, so it must both reach the pager
        // beneath and close the popup.
        if (bySwipe) game.Drag(game.Find("DimOverlay").RectTransform.ScreenRect.Min + new Vector2(40, 300),
            new Vector2(-300, 0), seconds: 0.1f);
        else game.Tap("CoreTab");
        game.Seconds(1.5f);

        Assert.Equal(4, game.Find("Pager").Require<QoScrollSnapBehaviour>().CurrentPage);
        Assert.False(game.Find("UpgradePopup").IsActive);
    }

    [Fact]
    public void ASecondTapOfADoubleTapOnANodeDoesNotBuyItUnseen()
    {
        using var game = OnResearchPage(cash: "200");
        // Six frames are enough for the buy button to be in place but not for the popup to have
        // settled, so a tap there has to be ignored.
        game.Tap("Branch_1/Node").Frames(6);
        var buy = game.Find(BuyButton).Transform.Position;

        game.Tap(buy).Frames(1);
        Assert.True(game.Shows("UpgradePopup"));
        Assert.Equal(0, ResearchTreeDelegator.Instance.GetBranchLevel(ShipTypes.Basic, 1));

        // After the settling time the same point buys, which shows that the first tap was aimed at
        // the button.
        game.Seconds(CanvasGroup.SettleSeconds).Tap(buy).Frames(1);
        Assert.Equal(1, ResearchTreeDelegator.Instance.GetBranchLevel(ShipTypes.Basic, 1));
    }

    [Theory]
    [InlineData("999", false)]
    [InlineData("1200", true)]
    public void ALockedTreeIsCoveredUntilItsPriceIsPaid(string cash, bool affordable)
    {
        using var game = OnResearchPage(cash).Tap("EntityTab_BURST");
        Assert.False(game.CanTap("Branch_0/Node"));
        // The notice stays dark even when the unlock is affordable, because it speaks only for
        // nodes that can be bought.
        Assert.False(game.Shows("EntityTab_BURST/NoticeIndicator"));
        Assert.Equal(affordable, game.CanTap("UnlockButton"));
        if (!affordable) return;

        game.Tap("UnlockButton").Frames(1);
        Assert.True(game.CanTap("Branch_0/Node"));
        Assert.True(game.Shows("EntityTab_BURST/NoticeIndicator"));
    }

    [Fact]
    public void TheScrollPositionSurvivesAPurchaseAndAResizeButNotAnotherTab()
    {
        using var game = OnResearchPage(cash: "99999", levels: [2, 0, 0]).Wheel("Tree", -4).Frames(1);
        var scroll = game.Find("Tree").Require<ScrollView>();
        var position = scroll.NormalizedPosition.Y;
        // The list must rest between its ends; at either end, the position would stay the same
        // whether or not it was preserved.
        Assert.InRange(position, 0.5, 0.95);

        // Two nodes are owned, so depth 2 is the one for sale.
        game.Tap(NodeAt(game, depth: 2)).Tap(BuyButton).Frames(1);
        Assert.Equal(3, ResearchTreeDelegator.Instance.GetBranchLevel(ShipTypes.Basic, 0));
        Assert.Equal(position, scroll.NormalizedPosition.Y, 0.001);

        Screen.Resize(HeadlessGame.ScreenWidth, 1000);
        game.Seconds(0.5f);
        // The tolerance is wider than after the purchase, as the resize lays the page out anew at
        // another height.
        Assert.Equal(position, scroll.NormalizedPosition.Y, 0.01);

        game.Tap("EntityTab_BURST").Tap("BOOSTERSTab");
        // Opening another tab starts at the top again, which is position 1.
        Assert.Equal(1, scroll.NormalizedPosition.Y, 0.001);
        Assert.Equal("POWER-UPS", game.TextOf("RootNode/Name"));
    }

    [Fact]
    public void ResizingTheResearchPageDrawsNothingFromTheSharedDice()
    {
        Assert.Equal(NextDrawAfterResizes(0), NextDrawAfterResizes(2));

        static int NextDrawAfterResizes(int resizes)
        {
            using var game = OnResearchPage(cash: "0");
            for (var i = 1; i <= resizes; i++)
            {
                Screen.Resize(HeadlessGame.ScreenWidth, HeadlessGame.ScreenHeight + 100 * i);
                game.Frames(1);
            }
            // Tops both cases up to three frames, 0 + 3 and 2 + 1, so a difference in the next
            // draw could come only from the resizes.
            game.Frames(3 - resizes);
            return Chance.Shared.Next();
        }
    }

    [Fact]
    public void EveryLaunchDescribesTheNodesAlike()
    {
        // Each call launches a game of its own and disposes it before the next, so matching lists
        // mean the texts do not vary by launch.
        Assert.Equal(DescriptionsOnALaunch(), DescriptionsOnALaunch());

        static List<string> DescriptionsOnALaunch()
        {
            using var game = OnResearchPage(cash: "0");
            var research = ResearchTreeDelegator.Instance;
            var tree = new ResearchTreeState(research, research.GetResearchTree(ShipTypes.Basic)!, icon: null);
            return [.. tree.Branches.SelectMany(branch => branch).Select(node => node.Description)];
        }
    }

    [Fact]
    public void ARolloverShowsTheNewChaptersTreesWithNothingBoughtOrAffordable()
    {
        using var game = HeadlessGame.InLobby(save =>
        {
            (save.currentChapter, save.bestLevelInChapter, save.userCash) = (2, int.MaxValue, "9000");
            save.researchTreeUpgrades[ShipTypes.Basic] = new BranchLevels { levels = [3, 0, 0] };
        });

        game.Tap("CONTINUE").Tap("ResearchTab").Seconds(1);

        Assert.Equal(
            ResearchTreeDelegator.VehicleTypes.Select(type => $"EntityTab_{type.ToString().ToUpperInvariant()}"),
            game.Find("EntityTabBar").Children.Select(tab => tab.Name));
        Assert.False(game.Shows("ResearchTab/Notice") || game.Shows("NoticeIndicator"));
        Assert.Equal("200", game.Find("RootNode/Price").GetAllInChildren<Label>().Last().Text);
        // The tuple is evaluated from left to right, so the cash is read before the tap opens the
        // popup. A price of 200 against 0 cash shows that both branch and wallet were reset.
        Assert.Equal(("0", "200"), (game.TextOf("Cash Amount"), game.Tap("Branch_0/Node").TextOf(BuyButton)));
    }

    [Fact]
    public void StatRowsFollowTheirFormulas()
    {
        using var game = OnResearchPage(cash: "0", levels: [10, 10, 10]);
        Assert.True(game.Shows("MAXED"));
        var research = ResearchTreeDelegator.Instance;

        var maxed = research.BuildPreviewStats(ShipTypes.Basic, "", 0, 0, false);
        // With all three branches at level 10 nothing is left to gain, so each bar must be full.
        Assert.All(maxed, row => Assert.Equal(1, row.currentBarValue, 0.001));
        Assert.Equal("69%", maxed.Single(row => row.label == "Crit Chance").value);

        List<PreviewStatRow> Nitro() =>
            research.BuildPreviewStats(PermanentUpgradeType.PowerUps, ResearchStats.NitroRecharge, 2, 0, true);
        List<PreviewStatRow> nitro;
        using (new CultureScope("en-US")) nitro = Nitro();
        Assert.Equal(["4.00s -> 3.77s (-0.23s)", "1.61s", "1.52x", "15.0%"], nitro.Select(row => row.value));
        // A shorter recharge is an improvement, so the bar has to grow although the number falls.
        Assert.True(nitro[0].previewBarValue > nitro[0].currentBarValue);

        // Like the wallet, the figures follow the machine's number format.
        using (new CultureScope("de-DE")) Assert.Equal("4,00s -> 3,77s (-0,23s)", Nitro()[0].value);

        string[] Labels(Enum type) => [.. research.BuildPreviewStats(type, "", 0, 0, false).Select(row => row.label)];
        Assert.Equal(["HP", "Damage", "Reload", "Crit Chance", "Burst Count"], Labels(ShipTypes.Burst));
        Assert.Equal(["HP", "Damage", "Reload", "Range", "Splash Radius"], Labels(PermanentUpgradeType.MissileFort));
    }

    // Worked out from the unrounded values, these changes would read +3 and -0.07s.
    [Theory]
    [InlineData(ShipTypes.Sniper, new[] { 2, 4, 3 }, 0, "Range", "89 -> 93 (+4)")]
    [InlineData(ShipTypes.Burst, new[] { 3, 2, 4 }, 0, "Reload", "0.94s -> 0.88s (-0.06s)")]
    public void AChangeIsTheDifferenceOfTheFiguresShown(
        ShipTypes type, int[] levels, int branch, string label, string expected)
    {
        // Declared before the game, so the number format is set before launch and is put back only
        // after the game has been disposed.
        using var culture = new CultureScope("en-US");
        using var game = HeadlessGame.InLobby(save =>
            save.researchTreeUpgrades[type] = new BranchLevels { levels = levels });
        var research = ResearchTreeDelegator.Instance;
        // The level doubles as the index of the next node, so the preview covers the purchase the
        // player could make now.
        var stat = research.GetResearchTree(type)!.GetNodeStat(branch, levels[branch]);

        var rows = research.BuildPreviewStats(type, stat, branch, levels[branch], applyPreview: true);

        // Rounding comes before subtracting: 89.4 and 92.6, say, differ by 3.2 but show as 89 and
        // 93, and the player must read +4.
        Assert.Equal(expected, rows.Single(row => row.label == label).value);
    }

    /// <summary>
    /// Launches into the lobby with the given cash and, if levels are passed, that many nodes
    /// bought per branch of the Basic ship; null leaves the saved tree alone. The second at the end
    /// lets the page turn finish, so taps land on the research page.
    /// </summary>
    private static HeadlessGame OnResearchPage(string cash, int[]? levels = null) => HeadlessGame
        .InLobby(save =>
        {
            (save.userCash, save.askedForReview) = (cash, true);
            if (levels != null) save.researchTreeUpgrades[ShipTypes.Basic] = new BranchLevels { levels = levels };
        })
        .Tap("ResearchTab").Seconds(1);

    /// <summary>
    /// Finds a node of Branch_0 by its depth, counted from 0. It returns a position because the
    /// nodes share the name "Node", so a tap by name could not pick out the deeper ones.
    /// </summary>
    private static Vector2 NodeAt(HeadlessGame game, int depth) =>
        game.Find("Branch_0").GetAllInChildren<Button>().ElementAt(depth).Transform.Position;
}
