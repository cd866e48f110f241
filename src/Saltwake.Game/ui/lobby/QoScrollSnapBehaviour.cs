/*
 * Settles a scroll view on one page at a time, leaving positions to PageStrip and reachability to
 * PageLocks. Enabling it requests a layout at the end of the frame, and until that has found a
 * reachable page, DidInit stays false and page changes are refused. A released drag becomes a
 * one-page step, an immediate snap or a coast that ends in a snap; all lead to LerpToPage, and
 * OnFrame then glides the content to the chosen page. Movement passes through MoveTo, which holds
 * the minimum page and raises the scroll events, except for SetScrollPosition, which writes the
 * position directly.
 */
namespace Saltwake.Game.UI;

/// <summary>
/// Turns the scroll view on its object into a pager: a drag or a flick ends on a page that is not locked.
/// </summary>
public sealed class QoScrollSnapBehaviour : CanvasComponent, IBeginDragHandler, IEndDragHandler, IDragHandler
{
    /// <summary>
    /// Compared with a squared distance, so a glide counts as arrived within about 3.16 units (the
    /// root of 10) of its page.
    /// </summary>
    private const float ArrivalDistanceSquared = 10;

    public int startingPage;
    public Sprite? lockedPageIcon;

    /// <summary>A drag that is over sooner and goes further than these is a flick.</summary>
    public float fastSwipeThresholdTime = 0.3f;
    public int fastSwipeThresholdDistance = 50;

    /// <summary>How fast a glide closes in: a frame covers this share of the way left per second of it.</summary>
    public float decelerationRate = 5;

    /// <summary>A slow release glides at once, instead of coasting until it is slower than the limit.</summary>
    public bool snapToFirst;
    public float decelarationLimit = 10;

    public bool centerSelectedItem = true;
    /// <summary>
    /// The multipliers apply only when this is set, and only the one along the scroll axis: a view
    /// 1000 wide with 0.6 gets pages 600 wide.
    /// </summary>
    public bool forceSize;
    public float widthMultiplier = 0.6f;
    public float heightMultiplier = 0.6f;

    public Button? prevButton;
    public Button? nextButton;

    private readonly PageLocks locks = new();
    private ScrollView _scrollRectComponent = null!;
    private PageStrip pages = null!;
    private Routine? _refreshRoutine;
    private int _currentPage;
    private bool _lerp;
    private bool _isDecelarating;
    private bool startedTouching;
    private double _timeStamp;
    private float _startPosition;

    public event Action<int, bool>? PageLockChanged;
    public event Action<Vector2>? onScrolled;
    public event Action<float>? onScrolledPercentage;
    public event Action<int>? onScrollToPage;
    public event Action? onScrollStarted;
    public event Action<int>? onScrollEnded;
    public event Action? onMouseDown;
    public event Action? onMouseUp;

    /// <summary>
    /// Returns to false when a later layout finds no reachable page.
    /// </summary>
    public bool DidInit { get; private set; }

    /// <summary>The page that shows, or that the glide is bound for.</summary>
    public int CurrentPage => _currentPage;

    public bool IsLerping => _lerp;

    public Vector2 Velocity => _scrollRectComponent.Velocity;

    public bool IsHorizontal => pages.Axis == Axis.Horizontal;

    public IReadOnlyList<QoScrollSnapItem> Items => pages.Items;

    private float _lerpTo => pages[CurrentPage];

    /// <summary>
    /// A drag as long as the view or longer is no flick, since it may have passed a whole page; it
    /// ends by position instead.
    /// </summary>
    private int _fastSwipeThresholdMaxLimit => (int)pages.ViewLength;

    public bool IsPageLocked(int pageIndex) => locks.IsLocked(pageIndex);

    public bool CanNavigateToPage(int pageIndex) => locks.CanReach(pageIndex);

    public int GetNearestUnlockedPage(int requestedPage) => locks.Nearest(requestedPage);

    /// <summary>
    /// Returns -1 when no reachable page lies that way, and also for a direction of 0.
    /// </summary>
    public int GetNextUnlockedPage(int currentPage, int direction) => locks.Next(currentPage, direction);

    public int GetMinimumPageIndex() => locks.First;

    /// <summary>The page that a release ends on. A locked one is passed over in the direction of the drag.</summary>
    public int GetNearestPage()
    {
        // Without pages there is no minimum to pick, and the search in NearestFrom would throw.
        if (pages.Count == 0) return CurrentPage;
        var page = pages.NearestFrom(locks.First);
        if (locks.CanReach(page)) return page;

        var direction = MathF.Sign(pages.AdvanceSince(_startPosition));
        if (direction == 0) return GetNearestUnlockedPage(page);
        // With page 2 locked, a drag forward from page 1 that stops nearest to 2 ends on 3, or
        // back on 1 if nothing beyond 2 is reachable.
        return GetNextUnlockedPage(page, direction) is var next and not PageLocks.None ? next : CurrentPage;
    }

    public void SetLock(int pageIndex, bool locked)
    {
        if (pageIndex < 0) return;
        if (locks.Set(pageIndex, locked)) PageLockChanged?.Invoke(pageIndex, locked);
        // When every page is locked the nearest is -1, which LerpToPage refuses, so the content
        // stays put.
        if (locked && pageIndex == CurrentPage) LerpToPage(GetNearestUnlockedPage(pageIndex));
    }

    public void SetMinimumPage(int pageIndex)
    {
        // The value is kept even if it exceeds the page count. Before the first layout locks.First
        // is 0, so no glide starts here, and Refresh applies the minimum later.
        locks.MinimumPage = Math.Max(pageIndex, 0);
        if (CurrentPage < locks.First) LerpToPage(GetNearestUnlockedPage(locks.First));
    }

    public void LerpToPage(int aPageIndex)
    {
        if (!DidInit || !locks.CanReach(aPageIndex)) return;

        // A coast left running would go on moving the content under the glide and then choose a page of its own.
        StopMoving();
        (_currentPage, _lerp) = (aPageIndex, true);
    }

    public void SetPage(int aPageIndex)
    {
        if (!DidInit || !locks.CanReach(aPageIndex)) return;
        // Jumps without raising onScrollToPage or onScrollEnded; listeners hear only the scroll
        // events from MoveTo.
        _currentPage = aPageIndex;
        MoveTo(pages[aPageIndex]);
    }

    public void NextScreen() => Step(+1);

    public void PreviousScreen() => Step(-1);

    public void SetScrollPosition(float pos) => pages.Position = pos;

    public void Setup() => RequestRefresh(DidInit);

    public void RefreshLayout() => RequestRefresh(true);

    /// <summary>Lays the pages out afresh at the end of the frame.</summary>
    public void RequestRefresh(bool preserveCurrentPage)
    {
        if (!IsRunning) return;
        // Replacing the waiting routine folds several requests in one frame into a single layout,
        // and the last request decides whether the page is kept.
        _refreshRoutine?.Stop();
        _refreshRoutine = StartRoutine(Refresh(preserveCurrentPage));
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Stops a glide or coast under the finger. A glide broken off this way never raises
        // onScrollEnded.
        StopMoving();
        (_timeStamp, _startPosition) = (Time.UnscaledNow, pages.Position);
        onScrollStarted?.Invoke();
    }

    /// <summary>
    /// Writes the current position back so that MoveTo can enforce the minimum page, animate the
    /// items and report the scroll.
    /// </summary>
    public void OnDrag(PointerEventData eventData) => MoveTo(pages.Position);

    public void OnEndDrag(PointerEventData eventData)
    {
        var distance = pages.AdvanceSince(_startPosition);
        // With the defaults, 120 units in 0.2 seconds on a view 1000 long is a flick, while 40
        // units is too short and 0.5 seconds too slow. Unscaled time keeps this independent of the
        // game's speed.
        var isFlick = Time.UnscaledNow - _timeStamp < fastSwipeThresholdTime
            && MathF.Abs(distance) > fastSwipeThresholdDistance && MathF.Abs(distance) < _fastSwipeThresholdMaxLimit;

        if (isFlick) Step(MathF.Sign(distance));
        else if (snapToFirst) SnapTo(GetNearestPage());
        else _isDecelarating = true;
    }

    protected override void OnWake() => pages = new PageStrip(_scrollRectComponent = Owner.Require<ScrollView>());

    protected override void OnEnabled() => Setup();

    protected override void OnStart()
    {
        prevButton?.Clicked += PreviousScreen;
        nextButton?.Clicked += NextScreen;
    }

    protected override void OnFrame()
    {
        ReportPointer(QoPointerInput.Instance);
        if (IsLerping) Glide();
        else if (_isDecelarating) Coast();
    }

    private IEnumerator<Wait> Refresh(bool preserveCurrentPage)
    {
        yield return Wait.EndOfFrame;
        var wanted = preserveCurrentPage && DidInit ? CurrentPage : startingPage;
        StopMoving();
        pages.LayOut(forceSize ? new Vector2(widthMultiplier, heightMultiplier) : null, centerSelectedItem);
        // Must precede the search below, because PageLocks reaches no page while its count is 0.
        locks.PageCount = pages.Count;

        var page = GetNearestUnlockedPage(wanted);
        // Has to be set before SetPage, which does nothing while it is false.
        DidInit = page != PageLocks.None;
        SetPage(page);
        if (DidInit) Items[page].SetSelected();
    }

    private void ReportPointer(QoPointerInput pointer)
    {
        // Waits for a press and a release in turn, so onMouseDown and onMouseUp strictly
        // alternate, at most one a frame.
        if (!(startedTouching ? pointer.MouseUp : pointer.MouseDown)) return;
        startedTouching = !startedTouching;
        (startedTouching ? onMouseDown : onMouseUp)?.Invoke();
    }

    private void Step(int direction)
    {
        var target = GetNextUnlockedPage(CurrentPage, direction);
        // With nowhere to go, the glide returns to the current page, which brings back content
        // that a flick has displaced.
        LerpToPage(target == PageLocks.None ? CurrentPage : target);
        if (target == PageLocks.None) return;

        onScrollStarted?.Invoke();
        onScrollToPage?.Invoke(target);
    }

    private void SnapTo(int page)
    {
        // Listeners still read the old CurrentPage here, whereas in Step it has already changed.
        onScrollToPage?.Invoke(page);
        LerpToPage(page);
    }

    private void Glide()
    {
        // At rate 5 a frame of 0.02 seconds covers a tenth of the remaining way. The clamp keeps a
        // frame longer than 0.2 seconds from overshooting.
        var position = float.Lerp(pages.Position, _lerpTo, Maths.Clamp01(decelerationRate * Time.Delta));
        _lerp = (_lerpTo - position) * (_lerpTo - position) >= ArrivalDistanceSquared;
        MoveTo(IsLerping ? position : _lerpTo);
        if (!IsLerping) onScrollEnded?.Invoke(CurrentPage);
    }

    private void Coast()
    {
        MoveTo(pages.Position);
        if (MathF.Abs(Velocity.Along(pages.Axis)) >= decelarationLimit) return;

        // Once, even when no page can be reached and the glide is refused.
        _isDecelarating = false;
        SnapTo(GetNearestPage());
    }

    private void StopMoving()
    {
        (_lerp, _isDecelarating) = (false, false);
        _scrollRectComponent.StopMovement();
    }

    private void MoveTo(float position)
    {
        pages.Position = position;
        // A negative advance means the content stands before the first allowed page. It is put
        // back and its momentum ended before the events, so listeners get the corrected position.
        if (locks.First > 0 && pages.AdvanceSince(pages[locks.First]) < 0)
        {
            pages.Position = pages[locks.First];
            _scrollRectComponent.StopMovement();
        }

        pages.Animate();
        onScrolled?.Invoke(_scrollRectComponent.Content.AnchoredPosition);
        onScrolledPercentage?.Invoke(pages.Progress);
    }
}
