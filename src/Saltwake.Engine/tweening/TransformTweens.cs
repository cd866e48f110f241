/*
 * Builds scale tweens owned by their transform, so they end once it is destroyed; a single number
 * scales both axes alike.
 */
namespace Saltwake.Engine.Tweening;

/// <summary>Tweens of an object's scale.</summary>
public static class TransformTweens
{
    public static Tween TweenScale(this Transform target, Vector2 scale, float duration) =>
        Tween.To(target, () => target.LocalScale, value => target.LocalScale = value, scale, duration);

    public static Tween TweenScale(this Transform target, float scale, float duration) =>
        target.TweenScale(new Vector2(scale), duration);
}
