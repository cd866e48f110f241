namespace Saltwake.Game.Scenes;

/// <summary>The panel that greets a player who has been away.</summary>
internal static class OfflineEarningsScreen
{
    /// <summary>Hangs the panel on the interface and returns the object of its manager.</summary>
    public static SceneObject Build(MainInterface ui)
    {
        var panel = Panel("Offline Earnings",
            Heading("WELCOME BACK!"),
            Goods.Showcase("SackOfCash"),
            Label("Your fleet kept earning while you were away.", color: Theme.Muted),
            Well(
                Quantity("Cash", out var cash, TextSize.Title),
                Quantity("Clock", out var time)),
            PrimaryButton("COLLECT").Out(out Button collect));

        var rewards = new OfflineRewardsManager
        {
            collectRewardPanel = ui.Panels.AddChild(panel),
            collectRewardCashText = cash,
            collectRewardTimeText = time,
        };
        collect.Clicked += rewards.CollectOfflineRewards;
        return new SceneObject("Offline Rewards").With(rewards);
    }
}
