namespace Saltwake.Game.UI;

/// <summary>Which of a row of pages navigation may reach.</summary>
internal sealed class PageLocks
{
    public const int None = -1;

    private readonly HashSet<int> _lockedPages = [];

    public int PageCount { get; set; }

    public int MinimumPage { get; set; }

    public int First => Math.Clamp(MinimumPage, 0, Last);

    public int Last => Math.Max(PageCount - 1, 0);

    public bool IsLocked(int page) => _lockedPages.Contains(page);

    /// <summary>Returns whether that changed anything.</summary>
    public bool Set(int page, bool locked) => locked ? _lockedPages.Add(page) : _lockedPages.Remove(page);

    public bool CanReach(int page) => IsInRange(page) && !IsLocked(page);

    /// <summary>The reachable page nearest to the given one, the later of two that are equally near.</summary>
    public int Nearest(int page)
    {
        page = Math.Clamp(page, First, Last);
        for (var offset = 0; offset < PageCount; offset++)
        {
            if (CanReach(page + offset)) return page + offset;
            if (CanReach(page - offset)) return page - offset;
        }

        return None;
    }

    public int Next(int from, int direction)
    {
        for (var page = from + direction; direction != 0 && IsInRange(page); page += direction)
        {
            if (CanReach(page)) return page;
        }

        return None;
    }

    private bool IsInRange(int page) => page >= First && page < PageCount;
}
