namespace Saltwake.Game.Tests;

public class ReviewPromptTests
{
    [Fact]
    public void TheFirstNodeOfABranchAsksOncePerSaveAndYesOpensTheStore()
    {
        using var game = RichPlayer();
        BuyNode(branch: 0);
        game.Tap("YES!");

        BuyNode(branch: 1);
        Assert.False(game.Shows("Review Question"));
        game.Restart();
        BuyNode(branch: 2);
        Assert.False(game.Shows("Review Question"));

        Assert.Equal([GameSettings.Current.Links.StorePage], game.Host.OpenedLinks);
        Assert.Single(game.Events("Enjoying_Game"));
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
        Assert.Equal(sent, game.Events("Not_Enjoying_Game").SingleOrDefault()?["HateReason"]);
    }

    [Fact]
    public void ADoubleTapOnNoLeavesTheFeedbackOpen()
    {
        using var game = RichPlayer();
        BuyNode(branch: 0);

        // The feedback's own "no" lies where the question's was.
        var no = game.Find("NOT REALLY").RectTransform.ScreenRect.Center;
        game.Tap(no).Seconds(0.15f).Tap(no).Seconds(0.5f);
        Assert.True(game.Shows("Review Feedback"));

        game.Type("Reason", "Too wet").Tap("SEND");
        Assert.Equal("Too wet", game.Events("Not_Enjoying_Game").Single()["HateReason"]);
    }

    private static HeadlessGame RichPlayer() => HeadlessGame.InLobby(save => save.userCash = "100000");

    private static void BuyNode(int branch) =>
        ResearchTreeDelegator.Instance.PurchaseUpgrade(EntityTypes.ShipTypes.Basic, branch);
}
