/*
 * Closes and opens the pages, shop button, scrollbar and late-revealed objects that the tutorial
 * controls. TutorialManager decides when, and calls in here with the state it wants, so the
 * methods can be repeated with the same arguments. UpdateTutorialPageLocks and UnlockPages are a
 * pair: the first remembers the shop's icon before covering it, and the second puts it back. The
 * minigames page belongs to neither, and stays locked once ApplyPersistentLocks has run.
 */
using static Saltwake.Game.UI.TutorialManager;

namespace Saltwake.Game.UI;

/// <summary>The parts of the interface that the tutorial locks or hides, and how each is closed and opened.</summary>
public sealed class TutorialGates
{
    public required Sprite lockedRebirthIcon;
    public required SceneObject dailyChallengeButton;
    public required SceneObject bottomScrollbarObject;
    public required ScrollView menuScrollRect;
    public required QoScrollSnapBehaviour scrollSnapBehaviour;
    public required SceneObject[] revealAfterFirstRunUpgrade;
    public required SceneObject[] revealAfterFirstPopupMission;
    public required Button shopButton;
    public required Image shopIcon;
    public required SceneObject shopNoticeIcon;

    /// <summary>
    /// Null until the first locking, in which case UnlockPages leaves the current icon alone.
    /// </summary>
    private Sprite? originalShopIcon;

    // Whether the map caught presses as it was built: shown again, it must not start swallowing the stick.
    private bool? mapCaughtPresses;

    /// <summary>Locks the one page that never opens.</summary>
    public void ApplyPersistentLocks()
    {
        scrollSnapBehaviour.lockedPageIcon = lockedRebirthIcon;
        scrollSnapBehaviour.SetLock(MINIGAMES_PAGE_INDEX, true);
    }

    public void UpdateTutorialPageLocks(bool isResearchOpen)
    {
        // A later call finds the lock already showing; remembering that as the original would
        // leave it on the shop after unlocking.
        if (originalShopIcon is null && shopIcon.Sprite != lockedRebirthIcon) originalShopIcon = shopIcon.Sprite;
        (shopButton.Interactable, shopIcon.Sprite) = (false, lockedRebirthIcon);
        shopNoticeIcon.SetActive(false);
        scrollSnapBehaviour.SetLock(PREMIUM_SHOP_PAGE_INDEX, true);
        scrollSnapBehaviour.SetLock(CORE_UPGRADES_PAGE_INDEX, true);
        scrollSnapBehaviour.SetLock(RESEARCH_TREE_PAGE_INDEX, !isResearchOpen);
    }

    public void UnlockPages()
    {
        (shopButton.Interactable, shopIcon.Sprite) = (true, originalShopIcon ?? shopIcon.Sprite);
        scrollSnapBehaviour.SetLock(PREMIUM_SHOP_PAGE_INDEX, false);
        scrollSnapBehaviour.SetLock(CORE_UPGRADES_PAGE_INDEX, false);
        scrollSnapBehaviour.SetLock(RESEARCH_TREE_PAGE_INDEX, false);
    }

    public void SetBottomScrollbarEnabled(bool enabled)
    {
        bottomScrollbarObject.SetActive(enabled);
        menuScrollRect.Enabled = enabled;
    }

    public void SetPostUpgradeObjectsVisible(bool visible)
    {
        foreach (var revealed in revealAfterFirstRunUpgrade) revealed.SetActive(visible);
    }

    public void SetPostPopupMissionObjectsVisible(bool visible)
    {
        foreach (var revealed in revealAfterFirstPopupMission)
        {
            // An object with a heat map stays active and is only made invisible; the others are
            // switched off entirely.
            if (revealed.Get<HeatMapManager>() is null) revealed.SetActive(visible);
            else SetVisibleOnly(revealed, visible);
        }
    }

    /// <summary>The heat map must go on recording the journey while it is hidden.</summary>
    private void SetVisibleOnly(SceneObject map, bool visible)
    {
        if (map.Get<CanvasGroup>() is { } group)
            (group.Alpha, group.Interactable, group.BlocksRaycasts) = (visible ? 1 : 0, visible, visible);
        if (map.Get<Image>() is not { } image) return;
        // Read only once, before the next line overwrites the flag. An image built with it off
        // therefore stays off even when visible.
        mapCaughtPresses ??= image.RaycastTarget;
        image.RaycastTarget = visible && mapCaughtPresses.Value;
    }
}
