namespace Saltwake.Engine.Canvas;

/// <summary>The canvas's view of scene objects, and its tweens.</summary>
public static class CanvasExtensions
{
    extension(SceneObject owner)
    {
        /// <summary>The object's rectangle. The object must have been made for a canvas.</summary>
        public RectTransform RectTransform => (RectTransform)owner.Transform;
    }

    public static Tween TweenAlpha(this CanvasGroup target, float alpha, float duration) =>
        Tween.To(target, () => target.Alpha, value => target.Alpha = value, alpha, duration);

    public static Tween TweenAnchoredPosition(this RectTransform target, Vector2 position, float duration) =>
        Tween.To(target, () => target.AnchoredPosition, value => target.AnchoredPosition = value, position, duration);

    /// <summary>The object's first component of the type, unless it is switched off.</summary>
    internal static T? GetEnabled<T>(this SceneObject owner) where T : Component =>
        owner.Get<T>() is { Enabled: true } component ? component : null;
}
