namespace Saltwake.Game.UI;

/// <summary>Sets the frame rate from the motion-quality dropdown.</summary>
public sealed class GraphicsSettingsDelegator : Component
{
    private const string QualityKey = "Motion Quality";

    private static readonly int[] frameRates = [60, 30];

    public int motionQuality;

    public void ApplyStoredQuality()
    {
        ChangeFramerate(Preferences.GetInt(QualityKey));
        UpdateText();
    }

    /// <summary>An index outside the table, as from a damaged preferences file, counts as the first.</summary>
    public void ChangeFramerate(int newFrameRateIndex)
    {
        motionQuality = newFrameRateIndex >= 0 && newFrameRateIndex < frameRates.Length ? newFrameRateIndex : 0;
        Preferences.SetInt(QualityKey, motionQuality);
        (App.TargetFrameRate, App.VerticalSync) = (frameRates[motionQuality], false);
    }

    public void UpdateText()
    {
        var dropdown = Owner.Require<Dropdown>();
        dropdown.Options = [.. frameRates.Select(rate => $"{rate}")];
        dropdown.SetValueWithoutNotify(motionQuality);
    }

    protected override void OnEnabled() => ApplyStoredQuality();
}
