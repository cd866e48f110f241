namespace Saltwake.Game.Meta;

/// <summary>The lobby's picture of the current chapter, with its number, its name and the best level.</summary>
public sealed class ChapterDisplay : LocalizedView
{
    public required SceneObject moreChaptersComingSoon;
    public required Label chapterNumberText;
    public required Label chapterNameText;
    public required Label bestProgressText;
    public required Image chapterIconImage;

    private static ChapterProgressionManager Chapters => ChapterProgressionManager.Instance;

    public override void Refresh()
    {
        if (DataPersistenceManager.Instance.gameLoaded) RefreshUI(Chapters.GetCurrentChapterData());
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Chapters.OnChapterChanged += RefreshUI;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Chapters.OnChapterChanged -= RefreshUI;
    }

    private void RefreshUI(ChapterData? chapter)
    {
        // A won chapter is left at once, unless it is the last.
        moreChaptersComingSoon.SetActive(Chapters.IsChapterWon);
        chapterNumberText.SetNumber(Chapters.currentChapter);
        if (chapter == null) return;

        chapterNameText.Text = chapter.LocalizedName;
        bestProgressText.Text = Chapters.BestProgress;
        chapterIconImage.Sprite = chapter.chapterIcon;
    }
}
