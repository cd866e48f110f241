namespace Saltwake.Game.UI;

/// <summary>Has the pager on its object lay the pages out again whenever its rectangle changes size.</summary>
public sealed class QoResponsiveScroll : CanvasComponent
{
    private QoScrollSnapBehaviour ssb = null!;

    protected override void OnWake() => ssb = Owner.Require<QoScrollSnapBehaviour>();

    protected override void OnEnabled() => RectTransform.Resized += ssb.RefreshLayout;

    protected override void OnDisabled() => RectTransform.Resized -= ssb.RefreshLayout;
}
