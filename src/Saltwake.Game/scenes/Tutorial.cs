/*
 * Collects the lobby and run controls that the tutorial gates and hands them over in one
 * TutorialManager. It builds none of them but looks them up in the finished interface, so it has
 * to run after the run display has been filled.
 */
namespace Saltwake.Game.Scenes;

/// <summary>Tells the tutorial what it holds back from a new player.</summary>
internal static class Tutorial
{
    public static TutorialManager Build(MainInterface ui, SceneObject challengeButton)
    {
        var (lobby, shopTab) = (ui.Lobby, ui.Lobby.Tabs.ShopTab);
        // The null-forgiving marks check nothing at run time: without a HeatMapManager under the
        // run display, reading its Owner throws here.
        return new TutorialManager
        {
            movementPromptHandSprite = Resources.Sprite("Icons/Hand"),
            playButton = lobby.Start.PlayButton,
            gates = new TutorialGates
            {
                lockedRebirthIcon = Resources.Sprite("Icons/Lock"),
                dailyChallengeButton = challengeButton,
                bottomScrollbarObject = lobby.Tabs.Root,
                menuScrollRect = lobby.Scroll,
                scrollSnapBehaviour = lobby.Pager,
                revealAfterFirstRunUpgrade = [ui.RunDisplay.Find("Earnings")!],
                revealAfterFirstPopupMission = [ui.RunDisplay.GetInChildren<HeatMapManager>()!.Owner],
                shopButton = shopTab.Require<Button>(),
                shopIcon = shopTab.Require<QoTabBarItem>().icon,
                shopNoticeIcon = lobby.Tabs.ShopNotice,
            },
        };
    }
}
