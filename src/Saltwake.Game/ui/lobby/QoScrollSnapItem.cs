namespace Saltwake.Game.UI;

/// <summary>One page of the pager. Its content fades as the page slides away from the middle.</summary>
public sealed class QoScrollSnapItem : CanvasComponent
{
    private const float AlphaOnePageAway = 0.3f;

    public CanvasGroup? fadingContent;

    private QoScrollSnapItemSettings settings;

    public float ItemAnchoredPosition => settings.Position;

    public void Setup(QoScrollSnapItemSettings newSettings) => settings = newSettings;

    public void OnScrollHandler(Vector2 contentPosition)
    {
        var position = settings.IsHorisontal ? contentPosition.X : contentPosition.Y;
        var distance = MathF.Abs(position - ItemAnchoredPosition);
        var pagesAway = settings.Difference > 0 ? Maths.Clamp01(distance / settings.Difference) : 0;
        fadingContent?.Alpha = float.Lerp(1, AlphaOnePageAway, pagesAway);
    }
}

/// <summary>The content position that shows a page, and the distance from it to the next page's.</summary>
public readonly record struct QoScrollSnapItemSettings(float Position, float Difference, bool IsHorisontal);
