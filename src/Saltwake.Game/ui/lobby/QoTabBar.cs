/*
 * Blends the tabs' looks and slides a selector along the row as the pager reports its scrolling,
 * then settles both on the page where the scroll ends. OnWake collects the tab items and their
 * icons, and OnEnabled subscribes to the pager and asks for a layout, which waits for the end of
 * the frame. Tab widths must be rebuilt before the selector is placed, because its x is read from
 * the tabs' own positions. Until OnWake has run the item array is empty, and the loops over it do
 * nothing.
 */
namespace Saltwake.Game.UI;

/// <summary>
/// The tabs under the pager. They follow its scrolling, and show a lock for each of its locked pages.
/// </summary>
public sealed class QoTabBar : CanvasComponent
{
    private const float SelectorDrop = 25;

    public required RectTransform selector;
    public required List<RectTransform> buttons;
    public required QoScrollSnapBehaviour scrollSnapRect;
    public float selectedBtnFlexibleWidth = 1.5f;
    public int selectedBtnPaddingTop = -30;
    public float titlePreferedHeight = 15;

    private readonly QoTabBarEffect effectOut = new(1, 0, 0, 0, 0);
    private QoTabBarEffect effectIn;
    private QoTabBarItem[] buttonsTabItem = [];
    private Sprite?[] originalIcons = [];
    private Routine? _refreshRoutine;

    public void ResetTabItems(int selectedPage)
    {
        for (var page = 0; page < buttonsTabItem.Length; page++)
        {
            if (page == selectedPage) buttonsTabItem[page].ApplyEffect(effectIn);
            else ResetTabItem(page);
        }

        CanvasLayout.Rebuild(RectTransform);
    }

    public void ResetTabItem(int tabToReset) => buttonsTabItem.ElementAtOrDefault(tabToReset)?.ApplyEffect(effectOut);

    /// <summary>The x at which the selector's left edge lies on the left edge of the page's tab.</summary>
    public float SelectorPos(int page)
    {
        // Clamping lets OnScrolled ask for the page after the last, which gives the last tab
        // again. The row needs at least one button, or Clamp throws.
        var button = buttons[Math.Clamp(page, 0, buttons.Count - 1)];
        return button.AnchoredPosition.X + button.Rect.X - selector.Rect.X;
    }

    public void SetTabIconLocked(int pageIndex, bool locked)
    {
        if (pageIndex < 0 || pageIndex >= buttonsTabItem.Length) return;
        var item = buttonsTabItem[pageIndex];
        // An unlocked tab gets back the icon it had at OnWake, and so does a locked one when the
        // pager has no lock icon.
        item.icon.Sprite = (locked ? scrollSnapRect.lockedPageIcon : null) ?? originalIcons[pageIndex];
        item.noticeHolder.SetActive(!locked);
    }

    public void RefreshLockedIcons()
    {
        for (var page = 0; page < buttons.Count; page++) SetTabIconLocked(page, scrollSnapRect.IsPageLocked(page));
    }

    /// <summary>Lays the bar out afresh at the end of the frame.</summary>
    public void RequestRefresh(bool preserveCurrentPage)
    {
        if (!IsRunning) return;
        // Only the latest request runs, so several resizes in one frame lead to one layout, with
        // the last caller's choice of page.
        _refreshRoutine?.Stop();
        _refreshRoutine = StartRoutine(Refresh(preserveCurrentPage));
    }

    protected override void OnWake()
    {
        // The selected look is fixed here, so later changes to the three public fields do not
        // reach it.
        effectIn = new QoTabBarEffect(selectedBtnFlexibleWidth, selectedBtnPaddingTop, titlePreferedHeight, 1, 1);
        buttonsTabItem = [.. buttons.Select(button => button.Owner.Require<QoTabBarItem>())];
        originalIcons = [.. buttonsTabItem.Select(item => item.icon.Sprite)];
    }

    protected override void OnEnabled()
    {
        scrollSnapRect.onScrolledPercentage += OnScrolled;
        scrollSnapRect.onScrollEnded += OnScrollEnded;
        scrollSnapRect.PageLockChanged += OnPageLockChanged;
        RectTransform.Resized += OnResized;
        RequestRefresh(true);
    }

    protected override void OnDisabled()
    {
        scrollSnapRect.onScrolledPercentage -= OnScrolled;
        scrollSnapRect.onScrollEnded -= OnScrollEnded;
        scrollSnapRect.PageLockChanged -= OnPageLockChanged;
        RectTransform.Resized -= OnResized;
    }

    private void OnResized() => RequestRefresh(true);

    private void OnPageLockChanged(int pageIndex, bool locked) => SetTabIconLocked(pageIndex, locked);

    private void OnScrolled(float percentageScrolled)
    {
        // A place on or between the tabs: 1.5 is halfway from the second to the third.
        var place = percentageScrolled * (buttons.Count - 1);
        // With five tabs, 0.375 gives place 1.5: tabs 1 and 2 are each half selected, at a width
        // of 1.25 by default, and the selector lies midway between their x positions.
        BlendTabs(place);
        var before = (int)place;
        MoveSelector(float.Lerp(SelectorPos(before), SelectorPos(before + 1), place - before));
    }

    private void OnScrollEnded(int page)
    {
        ResetTabItems(page);
        MoveSelector(SelectorPos(page));
    }

    private int GetRequestedPage(bool preserve)
    {
        var page = preserve && scrollSnapRect.DidInit ? scrollSnapRect.CurrentPage : scrollSnapRect.startingPage;
        return Math.Clamp(page, 0, buttons.Count - 1);
    }

    private IEnumerator<Wait> Refresh(bool preserveCurrentPage)
    {
        yield return Wait.EndOfFrame;
        var page = GetRequestedPage(preserveCurrentPage);
        ResetTabItems(page);

        // SelectorPos hands a tab's anchored x to the selector, so the two must share anchors for
        // it to mean the same place.
        var selected = buttons[page];
        (selector.AnchorMin, selector.AnchorMax) = (selected.AnchorMin, selected.AnchorMax);
        selector.Pivot = selected.Pivot;
        selector.SizeDelta = new Vector2(selected.Size.X, RectTransform.Size.Y);
        var selectorStartPos = buttons[0].AnchoredPosition - new Vector2(0, SelectorDrop);
        selector.AnchoredPosition = selectorStartPos with { X = SelectorPos(page) };
        // Lock changes raised while the bar was disabled were not heard, so the locks are read
        // again from the pager.
        RefreshLockedIcons();
    }

    private void MoveSelector(float x) => selector.AnchoredPosition = selector.AnchoredPosition with { X = x };

    private void BlendTabs(float place)
    {
        for (var page = 0; page < buttonsTabItem.Length; page++)
        {
            var nearness = Maths.Clamp01(1 - MathF.Abs(place - page));
            buttonsTabItem[page].ApplyEffect(QoTabBarEffect.Lerp(effectOut, effectIn, nearness));
        }

        CanvasLayout.Rebuild(RectTransform);
    }
}
