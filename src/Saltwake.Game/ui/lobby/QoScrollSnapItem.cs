namespace Saltwake.Game.UI;

/// <summary>One page of the pager. It tells its animator how near the middle of the view it is.</summary>
public sealed class QoScrollSnapItem : CanvasComponent
{
    /// <summary>Is given 1 while the page is in the middle, falling to 0 at the distance of one page.</summary>
    public Action<float>? animator;

    private float _anchoredPosition;
    private float _difference;
    private bool _horizontal;

    public bool hasAnimations => animator is not null;

    public float ItemAnchoredPosition => _anchoredPosition;

    public void Setup(QoScrollSnapItemSettings settings)
    {
        (_anchoredPosition, _difference, _horizontal) = settings;
        animator?.Invoke(0);
    }

    public void SetSelected() => animator?.Invoke(1);

    // Beyond one page the animator is told 0 rather than left alone: a jump past its neighbours must not leave a
    // page looking selected.
    public void OnScrollHandler(Vector2 contentPosition)
    {
        var distance = MathF.Abs((_horizontal ? contentPosition.X : contentPosition.Y) - ItemAnchoredPosition);
        if (_difference > 0) animator?.Invoke(1 - Maths.Clamp01(distance / _difference));
    }
}

/// <summary>The content position that shows a page, and the distance from it to the next page's.</summary>
public readonly record struct QoScrollSnapItemSettings(float Position, float Difference, bool IsHorisontal);
