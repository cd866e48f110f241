namespace Saltwake.Game.Meta;

/// <summary>Shows the completion panel when loading has moved the player on to the next chapter.</summary>
public sealed class ChapterCompletionAnnouncer : Component
{
    public required SceneObject chapterCompletionPanel;
    public required Label chapterCompletionMessage;
    public required Image chapterCompletionIcon;
    public required SceneObject chapterCompletionRewards;
    public required Template rewardTemplate;

    protected override void OnStart() => StartRoutine(AnnounceOnceLoaded());

    private IEnumerator<Wait> AnnounceOnceLoaded()
    {
        yield return Wait.Until(DataPersistenceManager.Instance.GetGameLoaded);
        if (ChapterProgressionManager.Instance.Completion is not var (chapter, gems)) yield break;

        chapterCompletionMessage.Compose(() =>
            GlobalContext.GetLocalizedValue(
                "YOU BEAT CHAPTER {0}: {1}!", chapter.chapterNumber, chapter.LocalizedName));
        chapterCompletionIcon.Sprite = chapter.chapterIcon;
        chapterCompletionRewards.SetActive(gems != null);
        if (gems is { } total) RewardRows.Add(rewardTemplate, chapterCompletionRewards, CurrencyType.Gem, total);
        chapterCompletionPanel.SetActive(true);
    }

    /// <summary>Hides the panel at once and gives the lobby back once the press that closed it has settled.</summary>
    public void Dismiss()
    {
        StopAllRoutines();
        StartRoutine(DismissOnceSettled());
    }

    private IEnumerator<Wait> DismissOnceSettled()
    {
        var curtain = CanvasGroup.On(chapterCompletionPanel);
        // PLAY lies under CONTINUE: a double tap would start a run in a chapter not yet seen.
        curtain.Alpha = 0;
        yield return Wait.For(curtain.HoldOffPresses());
        chapterCompletionPanel.SetActive(false);
        curtain.Alpha = 1;
    }
}
