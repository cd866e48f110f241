/*
 * Checks how cash buys research upgrades and tree unlocks, and how the levels bought turn into
 * stat multipliers. Each test starts a headless game in the lobby, mostly from an edited save,
 * acts through the ResearchTreeDelegator singleton, and reads back the multiplier, the wallet, the
 * reported events or the save. A restart with a power cut shows what had already reached the disk
 * and what lived only in memory. The game is started first, because the singletons are used right
 * after it.
 */
using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Game.Tests.Meta;

public sealed class ResearchTests
{
    private static ResearchTreeDelegator Research => ResearchTreeDelegator.Instance;

    /// <summary>
    /// The cash covers exactly three upgrades: the first two take 950 together, the third takes
    /// 1480, and 2430 is gone. The fourth call finds no cash, so it must neither raise the event
    /// nor be reported.
    /// </summary>
    [Fact]
    public void APurchaseIsPaidAnnouncedSavedAndFeltAtOnce()
    {
        using var game = HeadlessGame.InLobby(save => (save.userCash, save.bestLevelInChapter) = ("2430", 4));
        ResearchTreeUpgradePurchaseInfo? last = null;
        void Note(ResearchTreeUpgradePurchaseInfo purchase) => last = purchase;
        Assert.Equal(1, Multiplier(ShipTypes.Basic, ResearchStats.Health));

        // The event is static, so the handler is removed again; left in place, it would outlive
        // this test's game.
        ResearchTreeDelegator.OnUpgradePurchased += Note;
        for (var i = 0; i < 4; i++) Research.PurchaseUpgrade(ShipTypes.Basic, 0);
        ResearchTreeDelegator.OnUpgradePurchased -= Note;

        Assert.Equal(new ResearchTreeUpgradePurchaseInfo(ShipTypes.Basic, "Basic", "Health", 0, 3, 1480, 1, 4), last);
        var bought = game.Events("Research_Tree_Upgrade_Purchased");
        string[] reported = ["Upgrade_Type", "Tree_Type", "Branch", "Branch_Depth", "Price"];
        Assert.Equal(3, bought.Count);
        Assert.Equal(["Health", "Basic", 0L, 3L, 1480L], reported.Select(name => bought[^1][name]));
        Assert.Equal(1.48f, Multiplier(ShipTypes.Basic, ResearchStats.Health), 4);
        Assert.Equal("0", game.Restart(powerCut: true).Save.userCash);
        // Read after the restart, so the levels must have come back from the save too.
        Assert.Equal(1.24f, Multiplier(ShipTypes.Basic, ResearchStats.Damage), 4);
        Assert.Equal(1, Multiplier(ShipTypes.Basic, ResearchStats.FireRate));
        Assert.Equal(1, ResearchTreeDelegator.GetUpgradeMultiplier(ShipTypes.Basic, "Health", null, isPlayer: false));
    }

    [Fact]
    public void AFullOrUnknownBranchCannotBeBoughtAtAnyPrice()
    {
        using var game = HeadlessGame.InLobby(save =>
        {
            save.userCash = "9000000000";
            save.researchTreeUpgrades[ShipTypes.Basic] = new BranchLevels { levels = [10, 10, 9] };
        });
        Assert.Equal(18920, Research.GetUpgradePrice(ShipTypes.Basic));

        // Branches -1 and 3 lie outside the tree, and branch 0 is full at 10. The first 2 lifts
        // the last branch from 9 to 10 and the second finds it full, so 18920 is paid once.
        foreach (var branch in new[] { -1, 0, 3, 2, 2 }) Research.PurchaseUpgrade(ShipTypes.Basic, branch);

        Assert.Equal(9_000_000_000 - 18920, PlayerState.Instance.userCash);
        Assert.False(Research.CanAffordUpgrade(ShipTypes.Basic));
    }

    [Fact]
    public void OnlyTheTreesThatTheChapterOffersGiveABonus()
    {
        using var game = HeadlessGame.InLobby(save =>
        {
            save.researchTreeUpgrades[ShipTypes.Sniper] = new BranchLevels { levels = [0, 1, 0] };
            save.researchTreeUpgrades[PermanentUpgradeType.MissileFort] = new BranchLevels { levels = [0, 1, 0] };
        });
        var levels = LevelConfigManager.Instance;

        // Both trees hold one Damage level throughout, and the config alone decides which one
        // counts. The missile turret draws on the MissileFort tree, while the bomber stays at 1
        // under both configs.
        levels.config = new LevelConfig { VEHICLES = [ShipTypes.Sniper], BOOSTERS = [PermanentUpgradeType.PowerUps] };
        Assert.Equal([1.16f, 1, 1], DamageOfSniperFortAndBomber());

        levels.config = new LevelConfig { VEHICLES = [ShipTypes.Basic], BOOSTERS = [PermanentUpgradeType.MissileFort] };
        Assert.Equal([1, 1.16f, 1], DamageOfSniperFortAndBomber());

        static IEnumerable<float> DamageOfSniperFortAndBomber() =>
            new Enum[] { ShipTypes.Sniper, IslandEntitiesTypes.MissileTurret, AircraftTypes.MissileBomber }
                .Select(type => MathF.Round(Multiplier(type, ResearchStats.Damage), 4));
    }

    [Theory]
    [InlineData("999", true, "999")]
    [InlineData("2000", false, "1000")]
    public void ALockedTreeOpensOnceForItsPrice(string cash, bool locked, string left)
    {
        using var game = HeadlessGame.InLobby(save => save.userCash = cash);
        Assert.False(Research.CanAffordUpgrade(ShipTypes.Burst));

        // With 2000 the second call could still pay, so the 1000 left shows that it is refused
        // because the tree is already open. With 999 both calls are 1 short.
        Research.PurchaseTreeUnlock(ShipTypes.Burst);
        Research.PurchaseTreeUnlock(ShipTypes.Burst);

        var save = game.Restart(powerCut: true).Save;
        Assert.Equal((locked, left), (Research.IsLocked(ShipTypes.Burst), save.userCash));
        Assert.Equal(locked ? [] : ["ShipTypes:Burst"], save.purchasedResearchTreeUnlocks);
        Assert.Equal(
            locked ? [] : ["Burst 1000"],
            game.Events("Research_Tree_Unlocked").Select(sent => $"{sent["Tree_Type"]} {sent["Price"]}"));
    }

    [Fact]
    public void EveryNodeNamesAStatOfItsTreeThatHasDescriptions()
    {
        using var game = HeadlessGame.InLobby();
        var content = Newtonsoft.Json.Linq.JObject.Parse(Resources.Text("research_trees"));

        var written = content.SelectTokens("trees[*].branches[*][*]").Select(node => (string)node!);
        // Nodes whose stat has no description are filtered out here, so one of them is enough to
        // make the two lists differ. Both lists must also run through trees, branches and nodes in
        // the same order.
        var loaded =
            from tree in Research.researchTreeLookUp.Values
            from branch in Enumerable.Range(0, ResearchTreeDelegator.BRANCHES_PER_TREE)
            from node in Enumerable.Range(0, ResearchTreeDelegator.LEVELS_PER_BRANCH)
            where ResearchTreeDelegator.GetRandomDescription(tree.GetNodeStat(branch, node)) != ""
            select FormattableString.Invariant(
                $"{tree.GetNodeStat(branch, node)} {tree.GetNodeBonusPercent(branch, node)}");
        Assert.Equal(written, loaded);
    }

    [Fact]
    public void AskingForAMultiplierAllocatesNothing()
    {
        using var game = HeadlessGame.InLobby(
            save => save.researchTreeUpgrades[ShipTypes.Basic] = new() { levels = [9, 9, 9] });
        // Boxed once, because passing the plain enum value would box it on each call and count as
        // an allocation. The two calls that follow keep one-time allocations out of the
        // measurement.
        Enum basic = ShipTypes.Basic;
        Multiplier(basic, ResearchStats.Damage);
        Multiplier(basic, ResearchStats.Damage);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) Multiplier(basic, ResearchStats.Damage);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static float Multiplier(Enum type, string stat) =>
        ResearchTreeDelegator.GetUpgradeMultiplier(type, stat, null, isPlayer: true);
}
