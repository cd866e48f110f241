/*
 * Turns one set of numbers into a tab's layout and title opacity, so that QoTabBar can show it at
 * a point between two looks. Lerp mixes the looks, and ApplyEffect writes the result to the
 * components that OnWake has found, so OnWake must come first. Applying a look does not lay the
 * bar out; QoTabBar rebuilds once after changing its tabs.
 */
namespace Saltwake.Game.UI;

/// <summary>One tab: an icon above a title, in a column.</summary>
public sealed class QoTabBarItem : Component
{
    public required Image icon;
    public required Label title;

    /// <summary>Holds the notice badge, which would beckon in vain while the page is locked.</summary>
    public required SceneObject noticeHolder;

    private ColumnLayout layoutGroup = null!;
    private LayoutElement layoutElement = null!;
    private LayoutElement textLayoutElement = null!;

    public void ApplyEffect(QoTabBarEffect effect)
    {
        layoutElement.FlexibleWidth = effect.FlexibleWidth;
        layoutGroup.Padding = new Margins(0, effect.PaddingTop, 0, 0);
        textLayoutElement.PreferredHeight = effect.TitlePreferedHeight;
        textLayoutElement.FlexibleHeight = effect.TitleFlexibleHeight;
        title.Alpha = effect.TitleAlpha;
    }

    protected override void OnWake()
    {
        layoutGroup = Owner.Require<ColumnLayout>();
        layoutElement = Owner.Require<LayoutElement>();
        // A title without a layout element is given one, since ApplyEffect sets the title's height
        // through it.
        textLayoutElement = title.Owner.Get<LayoutElement>() ?? title.Owner.Add(new LayoutElement());
    }
}

/// <summary>A tab's look, somewhere between unselected and selected.</summary>
public readonly record struct QoTabBarEffect(
    float FlexibleWidth, int PaddingTop, float TitlePreferedHeight, float TitleFlexibleHeight, float TitleAlpha)
{
    /// <summary>
    /// The padding is cut toward zero: from 0 to -30 at 0.25 it is -7.5, which becomes -7.
    /// </summary>
    public static QoTabBarEffect Lerp(QoTabBarEffect from, QoTabBarEffect to, float t) => new(
        float.Lerp(from.FlexibleWidth, to.FlexibleWidth, t),
        (int)float.Lerp(from.PaddingTop, to.PaddingTop, t),
        float.Lerp(from.TitlePreferedHeight, to.TitlePreferedHeight, t),
        float.Lerp(from.TitleFlexibleHeight, to.TitleFlexibleHeight, t),
        float.Lerp(from.TitleAlpha, to.TitleAlpha, t));
}
