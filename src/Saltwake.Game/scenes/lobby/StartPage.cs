namespace Saltwake.Game.Scenes;

/// <summary>The lobby's middle page: the chapter over the open sea, and the play button.</summary>
internal sealed class StartPage
{
    public StartPage()
    {
        var play = SkinnedButton(ButtonSkin.Gold, () => MatchManager.Instance.StartGame(),
                Icon("Play", 96),
                BoldLabel("PLAY", TextSize.Title))
            .Named("PlayButton").Spaced(Space.M).Size(620, 208);
        PlayButton = play.Require<Button>();

        Root = Column(Spacer(), ChapterSlot, Spacer(), EntrySlot, Spacer(), play, Spacer())
            .Named("Start").Padded(Space.L, Space.M);
    }

    public SceneObject Root { get; }

    /// <summary>A column for the chapter's name, its illustration and the best level.</summary>
    public SceneObject ChapterSlot { get; } = Column().Named("Chapter");

    /// <summary>A row above the play button, for the ways into the milestones, the challenges and the like.</summary>
    public SceneObject EntrySlot { get; } = Row().Named("Entries").Spaced(Space.M);

    public Button PlayButton { get; }
}
