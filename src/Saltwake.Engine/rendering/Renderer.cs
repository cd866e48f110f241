namespace Saltwake.Engine.Rendering;

/// <summary>Something that the camera draws in the world while it is enabled.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> Listed = [];
    private static long lastRank;
    private static bool needsSorting;

    private long rank;
    private bool isListed;

    /// <summary>Higher orders are drawn on top; of equal ones, the one that was enabled last.</summary>
    public int SortingOrder
    {
        get;
        set
        {
            needsSorting |= field != value;
            field = value;
        }
    }

    /// <summary>Adds this renderer's quads.</summary>
    protected internal abstract void Draw(DrawList picture, in Matrix3x2 worldToScreen);

    protected internal override void OnEnabled()
    {
        (rank, needsSorting) = (++lastRank, true);
        if (!isListed) Listed.Add(this);
        isListed = true;
    }

    internal static void DrawAll(DrawList picture, in Matrix3x2 worldToScreen)
    {
        DropDisabled();
        if (needsSorting) Listed.Sort(static (a, b) => (a.SortingOrder, a.rank).CompareTo((b.SortingOrder, b.rank)));
        needsSorting = false;
        foreach (var renderer in Listed) renderer.DrawLogged(picture, worldToScreen);
    }

    // A renderer that fails is left out of the picture, as a failing callback is left out of its frame.
    // Component.Invoke would do the same, but its delegate would be a new closure for every renderer and frame.
    private void DrawLogged(DrawList picture, in Matrix3x2 worldToScreen)
    {
        try
        {
            Draw(picture, worldToScreen);
        }
        catch (Exception exception) when (ContentException.Behind(exception) is null)
        {
            Log.Exception(exception);
        }
    }

    internal static void DropDisabled() =>
        Listed.RemoveAll(static renderer => !(renderer.isListed = renderer.IsRunning));
}
