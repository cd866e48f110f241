namespace Saltwake.Game.Meta;

/// <summary>A tab of the research page, with a badge for when something behind it is affordable.</summary>
public sealed class ResearchTab : Component
{
    public required Button button;
    public required Image background;
    public required SceneObject noticeIndicator;
    public required Color chosenColor;
    public required Color otherColor;

    public void SetChosen(bool chosen) => background.Color = chosen ? chosenColor : otherColor;

    public void SetTabNotice(bool active) => noticeIndicator.SetActive(active);
}
