namespace Saltwake.Game.Meta;

/// <summary>The lobby's picture of the current chapter, with its number, its name and the best level.</summary>
public sealed class ChapterDisplay : Component
{
    public required SceneObject moreChaptersComingSoon;
    public required Label chapterNumberText;
    public required Label chapterNameText;
    public required Label bestProgressText;
    public required Image chapterIconImage;

    private static ChapterProgressionManager Chapters => ChapterProgressionManager.Instance;

    protected override void OnEnabled()
    {
        Chapters.OnChapterChanged += RefreshUI;
        Localisation.Changed += Refresh;
        if (DataPersistenceManager.Instance.gameLoaded) Refresh();
    }

    protected override void OnDisabled()
    {
        Chapters.OnChapterChanged -= RefreshUI;
        Localisation.Changed -= Refresh;
    }

    private void Refresh() => RefreshUI(Chapters.GetCurrentChapterData());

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
