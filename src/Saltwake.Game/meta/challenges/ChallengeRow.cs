/*
 * Fills one row's widgets from the delegator's arrays for a single slot. Nothing is remembered
 * between calls, so Show must run again after each change. The slot has to lie within
 * selectedChallenges, which is empty until the save has loaded.
 */
namespace Saltwake.Game.Meta;

/// <summary>One challenge in the panel. The whole row is the button that collects it.</summary>
public sealed class ChallengeRow
{
    private static readonly Color OpenColor = new(1, 0, 0, 1);
    private static readonly Color CompleteColor = new(42 / 255f, 153 / 255f, 21 / 255f, 1);

    public required Button button;
    public required Image statusIcon;
    public required Image kindIcon;
    public required Func<DailyChallengeDelegator.ChallengeType, Sprite> iconOf;
    public required Label challengeText;
    public required Label rewardText;
    public required Slider progressBar;
    public required Label progressText;

    /// <summary>Shown while the reward waits to be collected.</summary>
    public required SceneObject collectPrompt;

    public required SceneObject collectedMark;

    public void Show(DailyChallengeDelegator challenges, int slot)
    {
        var challenge = challenges.selectedChallenges[slot];
        var progress = challenges.challengeProgress[slot];
        var collected = challenges.challengeCollection[slot];

        // The row stays pressable before the goal is met; only a collected reward locks it.
        button.Interactable = !collected;
        statusIcon.Color = challenges.IsComplete(slot) ? CompleteColor : OpenColor;
        kindIcon.Sprite = iconOf(challenge.Type);
        challengeText.Text =
            GlobalContext.GetLocalizedValue(challenge.Definition.text, challenge.Goal, TargetName(challenge));
        rewardText.SetNumber(challenge.Reward);
        // The bar takes a share, so 5 of 20 becomes 0.25, while the number beside it drops any
        // fraction, so 9.7 reads 9.
        progressBar.Value = (float)progress / challenge.Goal;
        progressText.SetNumber((long)progress);
        collectPrompt.SetActive(challenges.CanCollect(slot));
        collectedMark.SetActive(collected);
    }

    /// <summary>
    /// A negative target names no ship and gives an empty text. Upper-casing comes after the
    /// translation, because the untranslated name is the lookup key.
    /// </summary>
    private static string TargetName(Challenge challenge)
    {
        if (challenge.Target < 0) return "";

        var ship = (EntityTypes.ShipTypes)challenge.Target;
        var name = GameEntitiesManager.Instance.OrNull()?.GetEntityName(ship) ?? ship.ToString();
        return GlobalContext.GetLocalizedValue(name).ToUpperInvariant();
    }
}
