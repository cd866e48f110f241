/*
 * Walks through the prompt that asks whether the player enjoys the game, which appears after a
 * research purchase. Purchases go straight to the research tree, while the answers are tapped on
 * screen. The results are read from the opened links, analytics events and logged errors. Two
 * tests tap the same spot twice in quick succession, since the second tap may hit whatever has
 * replaced the first button.
 */
namespace Saltwake.Game.Tests;

public class ReviewPromptTests
{
    [Fact]
    public void TheFirstNodeOfABranchAsksOncePerSaveAndYesOpensTheStore()
    {
        using var game = RichPlayer();
        BuyNode(branch: 0);
        game.Tap("YES!");

        // This is a first node too, but the save has already been asked, and that must also hold
        // after the restart.
        BuyNode(branch: 1);
        Assert.False(game.Shows("Review Question"));
        game.Restart();
        BuyNode(branch: 2);
        Assert.False(game.Shows("Review Question"));

        Assert.Equal([GameSettings.Current.Links.StorePage], game.Host.OpenedLinks);
        Assert.Single(game.Events("Enjoying_Game"));
    }

    [Fact]
    public void TheSecondNodeOfABranchDoesNotAsk()
    {
        using var game = HeadlessGame.InLobby(save =>
        {
            save.userCash = "100000";
            // The first branch already has one node, so the next purchase there is its second.
            save.researchTreeUpgrades[EntityTypes.ShipTypes.Basic] = new BranchLevels { levels = [1, 0, 0] };
        });

        BuyNode(branch: 0);
        Assert.False(game.Shows("Review Question"));
        // The silent purchase has not used up the one question: a first node elsewhere still
        // brings it.
        BuyNode(branch: 1);
        Assert.True(game.Shows("Review Question"));
    }

    [Theory]
    [InlineData("SEND", "Too wet")]
    [InlineData("NO THANKS", null)]
    public void NoLeadsToFeedbackThatIsSentOnlyOnRequest(string answer, string? sent)
    {
        using var game = RichPlayer();
        BuyNode(branch: 0);

        game.Tap("NOT REALLY").Type("Reason", "Too wet").Tap(answer);

        Assert.False(game.Shows("Review Feedback"));
        // Without an event SingleOrDefault gives null, which matches the expected null although a
        // reason was typed.
        Assert.Equal(sent, game.Events("Not_Enjoying_Game").SingleOrDefault()?["HateReason"]);
    }

    [Fact]
    public void ADoubleTapOnNoLeavesTheFeedbackOpen()
    {
        using var game = RichPlayer();
        BuyNode(branch: 0);

        // The feedback's own "no" lies where the question's was.
        var no = game.Find("NOT REALLY").RectTransform.ScreenRect.Center;
        // The second tap follows after 0.15 seconds, and the half second after it lets a wrongly
        // accepted one close the panel.
        game.Tap(no).Seconds(0.15f).Tap(no).Seconds(0.5f);
        Assert.True(game.Shows("Review Feedback"));

        game.Type("Reason", "Too wet").Tap("SEND");
        Assert.Equal("Too wet", game.Events("Not_Enjoying_Game").Single()["HateReason"]);
    }

    [Fact]
    public void ADoubleTapOnYesWithoutAStorePageCountsOnce()
    {
        var options = new GameOptions { Platform = new() { Reviews = new NoStore() } };
        using var game = new HeadlessGame(options).EnterLobby(save => save.userCash = "100000");
        BuyNode(branch: 0);

        // The position is taken once, so that both taps land on the same spot whatever the first
        // one changes.
        var yes = game.Find("YES!").RectTransform.ScreenRect.Center;
        game.Tap(yes).Seconds(0.15f).Tap(yes).Seconds(0.5f);
        // The failed store request leaves the question open, and the quick second tap adds neither
        // an event nor an error.
        Assert.True(game.Shows("Review Question"));
        Assert.Equal((1, 1), (game.Events("Enjoying_Game").Count, game.Errors.Count(line => line == "StoreNotFound")));

        // A later press is an answer of its own, and asks the store again.
        game.Tap("YES!");
        Assert.Equal(2, game.Events("Enjoying_Game").Count);
    }

    private static HeadlessGame RichPlayer() => HeadlessGame.InLobby(save => save.userCash = "100000");

    /// <summary>
    /// The purchase is paid from the save's cash, so a test must provide enough before it calls
    /// this.
    /// </summary>
    private static void BuyNode(int branch) =>
        ResearchTreeDelegator.Instance.PurchaseUpgrade(EntityTypes.ShipTypes.Basic, branch);

    /// <summary>
    /// Fails at the request, the first of two steps. Launching throws, so a game that went on after
    /// the failure would be noticed.
    /// </summary>
    private sealed class NoStore : IReviewService
    {
        public Task<ReviewFlow> RequestReviewFlowAsync() =>
            Task.FromResult(new ReviewFlow("", ReviewError.StoreNotFound));

        public Task<ReviewError> LaunchReviewFlowAsync(ReviewFlow flow) => throw new InvalidOperationException();
    }
}
