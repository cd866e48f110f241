/*
 * Runs each set of cards through one cycle. ShowUpgradeCards queues a set, ShowNextSet takes it
 * out, ShowSequence darkens and stops the game, StartAnimation flickers the covers, and Reveal
 * allows a choice. SelectUpgrade applies that choice and HidePanel fades out, then calls
 * ShowNextSet again until the queue is empty. The steps are chained by the callbacks of unscaled
 * sequences, since the game's own time stands still meanwhile. Dismiss breaks the cycle off when
 * the game is over.
 */
namespace Saltwake.Game.Run;

/// <summary>
/// The card picker: it stops the game, teases the cards' rarity, uncovers them and lets the player take one. Sets of
/// cards that arrive meanwhile wait their turn.
/// </summary>
public sealed class RunUpgradeUISubscriber : Component
{
    private const float INTRO_FADE_DURATION = 0.3f;
    private const float HeaderPause = 1;
    private const int FlickerCount = 3;
    private const float FlickerInterval = 0.5f;

    public required CanvasGroup backgroundDarkness;
    public required CanvasGroup header;
    public required RectTransform upgradePanel;
    public required RunUpgradeCardView[] cards;

    private readonly Queue<List<RunUpgradeChoice>> waitingSets = [];
    private List<RunUpgradeChoice> currentChoices = [];
    private RarityColorPalette rarityColorPalette = null!;
    private UpgradeRarity[] allRarities = [];
    /// <summary>
    /// The sequence started last, kept so that ShowSequence and Dismiss can kill it together with
    /// the steps it has yet to call.
    /// </summary>
    private Sequence? animation;
    /// <summary>
    /// True from the first set until ShowNextSet finds the queue empty, closing fade included. A
    /// set that arrives during that fade is therefore only queued, and the end of the fade picks it
    /// up.
    /// </summary>
    private bool isOpen;

    /// <summary>The cards lie face up and none has been taken yet.</summary>
    public bool IsAwaitingChoice { get; private set; }

    private IEnumerable<RunUpgradeCardView> ActiveCards => cards.Take(currentChoices.Count);

    public void ShowUpgradeCards(List<RunUpgradeChoice> choices)
    {
        if (GameOverManager.Instance.gameOver) return;
        waitingSets.Enqueue(choices);
        if (!isOpen) ShowNextSet();
    }

    public void SelectUpgrade(int cardIndex)
    {
        // Presses are ignored before the reveal and after a card is taken, and so is an index
        // beyond the current set, which may be smaller than the row of cards.
        if (!IsAwaitingChoice || cardIndex < 0 || cardIndex >= currentChoices.Count) return;
        IsAwaitingChoice = false;
        // Applied before HidePanel, which asks the manager whether more choices are waiting to
        // decide if the game stays stopped.
        RunUpgradeManager.Instance.ApplyUpgradeChoice(currentChoices[cardIndex]);
        HidePanel();
    }

    protected override void OnWake()
    {
        MatchManager.OnGameStarted += SetupForGameStart;
        Localisation.Changed += Reword;
    }

    protected override void OnDestroyed()
    {
        MatchManager.OnGameStarted -= SetupForGameStart;
        Localisation.Changed -= Reword;
    }

    /// <summary>
    /// Needs the unscaled sequence that Animate gives; run on scaled time, it would slow itself
    /// down on the way to 0 and could never climb back from there.
    /// </summary>
    private static Tween TweenTimeScale(float scale) =>
        Tween.To(null, () => Time.Scale, value => Time.Scale = value, scale, INTRO_FADE_DURATION).Eased(Ease.Linear);

    private void SetupForGameStart()
    {
        if (ResearchTreeDelegator.Instance?.RarityColorPalette is not { } palette)
        {
            Log.Error("Run upgrade UI requires a rarity color palette on the Research Tree Delegator.");
            Enabled = false;
            return;
        }

        rarityColorPalette = palette;
        allRarities = palette.GetConfiguredRarities();
        if (allRarities.Length == 0)
        {
            Log.Error("The assigned rarity color palette does not contain any rarities.");
            Enabled = false;
            return;
        }

        // Reached only with a palette that has rarities, so without one no set ever gets from the
        // manager to the picker.
        RunUpgradeManager.Instance.OnUpgradeChoicesReady += ShowUpgradeCards;
        GameOverManager.Instance.OnGameOver += Dismiss;
    }

    private void ShowNextSet()
    {
        isOpen = waitingSets.Count > 0;
        if (!isOpen)
        {
            // The game was held for a set that came out empty.
            if (Time.Scale == 0 && !UIDelegation.Instance.IsFreezingPanelOpen) Animate().Append(TweenTimeScale(1));
            return;
        }

        currentChoices = waitingSets.Dequeue();
        for (var i = 0; i < cards.Length; i++) cards[i].Owner.SetActive(i < currentChoices.Count);
        ShowChoices();
        // The first card's rarity stands for the whole set: it is the one the flicker leaves out.
        ShowSequence(currentChoices[0].rarity);
    }

    private void ShowChoices()
    {
        // Zip ends with the shorter list, so cards without a choice, hidden by ShowNextSet, are
        // left alone.
        foreach (var (card, choice) in cards.Zip(currentChoices))
        {
            card.UpdateCard(choice.displayName, choice.description, choice.rarity,
                CardIcons.GetUpgradeIcon(choice), rarityColorPalette, CardIcons.GetReinforcementIcons(choice));
        }
    }

    private void Reword()
    {
        // Queued sets are included, since their reinforcement texts were also composed in the old
        // language. Other cards need only the redraw, where UpdateCard looks their texts up again.
        var cardsOnOffer = waitingSets.Append(currentChoices).SelectMany(set => set);
        foreach (var choice in cardsOnOffer.Where(choice => choice.isReinforcement)) Reinforcements.Reword(choice);
        if (isOpen) ShowChoices();
    }

    private void ShowSequence(UpgradeRarity rarity)
    {
        foreach (var card in ActiveCards) card.Cover();
        (backgroundDarkness.Alpha, header.Alpha) = (0, 0);
        SetOverlayActive(true);

        // Cards that come while the game thaws stop it again.
        animation?.Kill();
        // The fades and the slowdown run side by side, so the panel starts to open after 0.3 + 1 =
        // 1.3 seconds.
        Animate()
            .Append(backgroundDarkness.TweenAlpha(1, INTRO_FADE_DURATION))
            .Join(header.TweenAlpha(1, INTRO_FADE_DURATION))
            .Join(TweenTimeScale(0))
            .AppendInterval(HeaderPause)
            .OnComplete(() => StartAnimation(rarity));
    }

    private void StartAnimation(UpgradeRarity rarity)
    {
        UIDelegation.Instance.ScaleIn(upgradePanel, Vector2.One);
        var flickers = Animate();
        for (var i = 0; i < FlickerCount; i++)
        {
            flickers.AppendCallback(() => Flicker(GetRandomAnimationRarity(rarity))).AppendInterval(FlickerInterval);
        }

        // After three flickers of 0.5 seconds the true colours and texts go in under the covers,
        // and are held for another 0.5. The reveal thus comes 2 seconds after the panel starts to
        // open.
        flickers.AppendCallback(ShowChoices).AppendInterval(FlickerInterval).OnComplete(Reveal);
    }

    private UpgradeRarity GetRandomAnimationRarity(UpgradeRarity actualRarity)
    {
        // A look only: the dice of play must not depend on how the covers flicker.
        var others = Array.FindAll(allRarities, rarity => rarity != actualRarity);
        return others.Length > 0 ? Chance.ForLooks.Pick(others) : actualRarity;
    }

    private void Flicker(UpgradeRarity rarity)
    {
        // All the cards flicker in the same rarity, with blank text, so nothing of the choices can
        // be read early.
        foreach (var card in ActiveCards) card.UpdateCard("", "", rarity, null, rarityColorPalette, null);
    }

    private void Reveal()
    {
        foreach (var card in ActiveCards) card.Uncover();
        IsAwaitingChoice = true;
    }

    private void HidePanel()
    {
        // With more cards on the way or a freezing panel open, the time scale is tweened to 0,
        // where it already is, so the game does not lurch forward between two sets.
        var staysFrozen = waitingSets.Count > 0 || RunUpgradeManager.Instance.HasChoicesWaiting
            || UIDelegation.Instance.IsFreezingPanelOpen;
        UIDelegation.Instance.ScaleOut(upgradePanel);
        // The overlay must go off before ShowNextSet runs, because that may switch it on again for
        // the next set.
        Animate()
            .Append(backgroundDarkness.TweenAlpha(0, INTRO_FADE_DURATION).Eased(Ease.Linear))
            .Join(header.TweenAlpha(0, INTRO_FADE_DURATION).Eased(Ease.Linear))
            .Join(TweenTimeScale(staysFrozen ? 0 : 1))
            .AppendCallback(() => SetOverlayActive(false))
            .OnComplete(ShowNextSet);
    }

    /// <summary>The run can still end while the game is slowing to a stop; the cards then go untaken.</summary>
    private void Dismiss()
    {
        // With no cards open the time scale is left alone, as something else may be holding it.
        if (!isOpen) return;
        // Otherwise a pending step could still open the panel or reveal the cards after the
        // dismissal.
        animation?.Kill();
        waitingSets.Clear();
        (isOpen, IsAwaitingChoice) = (false, false);
        upgradePanel.Owner.SetActive(false);
        SetOverlayActive(false);
        Time.Scale = 1;
    }

    private void SetOverlayActive(bool active)
    {
        backgroundDarkness.Owner.SetActive(active);
        header.Owner.SetActive(active);
    }

    private Sequence Animate()
    {
        // Does not stop the sequence before it; a caller that may interrupt one has to kill it
        // first.
        animation = Tween.Sequence(this);
        animation.Unscaled();
        return animation;
    }
}
