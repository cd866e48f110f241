/*
 * Finds a child by index and computes the scroll position, from 0 to 1, that puts a rectangle's
 * centre in the middle of the viewport, for a tween to glide to.
 */
namespace Saltwake.Game.UI;

/// <summary>Finds a horizontal list's items, and the scroll positions that bring them to its centre.</summary>
public static class ScrollViewCentring
{
    public static RectTransform? ChildAt(this RectTransform content, int index) =>
        content.Owner.Children.ElementAtOrDefault(index)?.Transform as RectTransform;

    public static float GetHorizontalNormalizedPosition(this ScrollView list, RectTransform target)
    {
        var viewportWidth = list.Viewport.Size.X;
        var travel = list.Content.Size.X - viewportWidth;
        if (travel <= 0) return 0;

        // Content 1000 wide in a viewport of 400 travels 600: a centre at 500 gives (500 - 200) /
        // 600 = 0.5, and one at 100 clamps to 0.
        var centre = target.LocalPosition.X + target.Rect.Center.X - list.Content.Rect.X;
        return Maths.Clamp01((centre - viewportWidth / 2) / travel);
    }

    public static Tween TweenHorizontalPosition(this ScrollView list, float position, float duration) => Tween.To(
        list, () => list.HorizontalNormalizedPosition, x => list.HorizontalNormalizedPosition = x, position, duration);
}
