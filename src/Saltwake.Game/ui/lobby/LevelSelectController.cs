namespace Saltwake.Game.UI;

/// <summary>Names the level that a pager of levels has come to, and withdraws the name while it is dragged.</summary>
public sealed class LevelSelectController : Component
{
    public required QoScrollSnapBehaviour scrollSnapBehaviour;
    public required Label lvlName;

    /// <summary>Is told whether a level is in focus.</summary>
    public required Action<bool> animator;

    public void FocusLevel(int index)
    {
        lvlName.Localize("Level {0}", index + 1);
        animator(true);
    }

    public void UnfocusLevel() => animator(false);

    protected override void OnEnabled()
    {
        scrollSnapBehaviour.onScrollToPage += FocusLevel;
        scrollSnapBehaviour.onScrollStarted += UnfocusLevel;
        // A flick beyond the first or the last level chooses no page, and only glides back.
        scrollSnapBehaviour.onScrollEnded += FocusLevel;
        // The first layout jumps to its page without choosing one, which would leave the name blank until a move.
        FocusLevel(scrollSnapBehaviour.DidInit ? scrollSnapBehaviour.CurrentPage : scrollSnapBehaviour.startingPage);
    }

    protected override void OnDisabled()
    {
        scrollSnapBehaviour.onScrollToPage -= FocusLevel;
        scrollSnapBehaviour.onScrollStarted -= UnfocusLevel;
        scrollSnapBehaviour.onScrollEnded -= FocusLevel;
    }
}
