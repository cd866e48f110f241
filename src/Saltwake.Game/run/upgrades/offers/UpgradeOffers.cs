/*
 * Queues requests for upgrade cards and shows one set at a time. Request puts an offer in the
 * queue and OpenNext deals from it as long as no set is open; Open rolls the rarity, draws the
 * cards and passes them to the show callback. Once a card is taken, ReportSelection sends the
 * analytics, Close frees the slot, and a further OpenNext deals the next set, since Close does not
 * do so itself.
 */
namespace Saltwake.Game.Run;

/// <summary>Deals one set of cards at a time. Each is drawn when its turn comes, so no card is stale.</summary>
internal sealed class UpgradeOffers(RunUpgradeManager upgrades, Action<List<RunUpgradeChoice>> show, Action skip)
{
    private readonly Queue<Offer> waiting = [];
    private Offer? open;
    /// <summary>
    /// Minus one means that no set is being timed; ReportSelection then reports a duration of 0.
    /// </summary>
    private double upgradeChoicesShownRealtime = -1;
    private string availableUpgradeChoices = "";

    /// <summary>A set waits for the one on show to be taken.</summary>
    public bool HasWaiting => waiting.Count > 0;

    public void Request(Offer offer)
    {
        waiting.Enqueue(offer);
        OpenNext();
    }

    public void ReportSelection(RunUpgradeChoice choice)
    {
        var duration = upgradeChoicesShownRealtime < 0 ? 0 : (float)(Time.Realtime - upgradeChoicesShownRealtime);
        var (type, category) = choice switch
        {
            { isReinforcement: true } => ("Reinforcements", "Reinforcements"),
            { isWeaponUpgrade: true } => (choice.weaponUpgradeType.ToString(), "Weapon"),
            _ => (choice.fleetUpgradeType.ToString(), "Fleet"),
        };
        RunAnalyticsTracker.TrackRunUpgradeSelected(
            type, category, choice.rarity.ToString(), duration, availableUpgradeChoices);
        (upgradeChoicesShownRealtime, availableUpgradeChoices) = (-1, "");
    }

    /// <summary>
    /// Closed runs while the offer still counts as open, so a Request made from inside it only
    /// joins the queue.
    /// </summary>
    public void Close()
    {
        open?.Closed?.Invoke();
        open = null;
    }

    /// <summary>
    /// Loops because an offer that yields no cards leaves the slot empty, and the next one then
    /// gets its turn.
    /// </summary>
    public void OpenNext()
    {
        while (open is null && waiting.TryDequeue(out var offer)) Open(offer);
    }

    /// <summary>
    /// Joins the cards with "|". A reinforcement described as "A\nB" becomes "R:A;B", which keeps
    /// its line break out of the report.
    /// </summary>
    private static string FormatAvailableChoices(List<RunUpgradeChoice> choices) =>
        string.Join("|", choices.Select(choice => choice switch
        {
            { isReinforcement: true } => "R:" + choice.description.Replace("\n", ";"),
            { isWeaponUpgrade: true } => "W:" + choice.weaponUpgradeType,
            _ => "F:" + choice.fleetUpgradeType,
        }));

    private void Open(Offer offer)
    {
        var asked = offer.Rarity;
        var rarity = offer.RollRarity ? CardDraw.RollRarityInRange(asked) : asked;
        // The check follows the roll, so a rolled Legendary also drops to Epic once a legendary
        // upgrade has been selected.
        if (rarity == UpgradeRarity.Legendary && upgrades.legendaryUpgradeSelected) rarity = UpgradeRarity.Epic;

        var cards = CardDraw.Draw(upgrades, rarity, offer.NormalChoiceCount, offer.IncludeReinforcements);
        if (cards.Count == 0)
        {
            Log.Error(
                $"No eligible upgrades for rolled rarity {rarity} from configured rarity {asked}. Skipping popup.");
            skip();
            return;
        }

        // Set before the cards are shown, so that a Request arriving during show waits its turn.
        open = offer;
        upgradeChoicesShownRealtime = Time.Realtime;
        availableUpgradeChoices = FormatAvailableChoices(cards);
        RunAnalyticsTracker.TrackRunUpgradeChoicesShown();
        show(cards);
    }

    /// <summary>The wish for a set of cards, and what to do once one of them has been taken.</summary>
    public sealed record Offer(
        UpgradeRarity Rarity,
        int NormalChoiceCount,
        bool IncludeReinforcements,
        bool RollRarity,
        Action? Closed = null);
}
