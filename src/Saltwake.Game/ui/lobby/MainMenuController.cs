namespace Saltwake.Game.UI;

/// <summary>Turns the lobby's pages for the tab buttons.</summary>
public sealed class MainMenuController : Component
{
    public required QoScrollSnapBehaviour scrollSnapBehaviour;

    // Asked of the pager, not remembered: the tutorial also turns pages, and a locked tab turns none.
    public int currentTabState => scrollSnapBehaviour.CurrentPage;

    public void ChangePage(int to)
    {
        if (to != currentTabState) scrollSnapBehaviour.LerpToPage(to);
    }
}
