namespace Saltwake.Game.UI;

/// <summary>Closes a panel of one lobby page as soon as the lobby turns to another page.</summary>
public sealed class ClosesWithPage : Component
{
    public required QoScrollSnapBehaviour pager;
    public required int page;

    protected override void OnFrame()
    {
        if (pager.DidInit && pager.CurrentPage != page) Owner.SetActive(false);
    }
}
