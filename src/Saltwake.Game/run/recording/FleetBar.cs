namespace Saltwake.Game.Run;

/// <summary>One of the recording mode's two large bars: the health of a whole fleet, and its number.</summary>
internal sealed class FleetBar
{
    private const float Height = 70;
    private const float SideInset = 250;
    private const float FontSize = 60;

    private readonly Slider slider;
    private readonly Label number;

    /// <param name="y">How far above the screen's centre the bar lies.</param>
    public FleetBar(SceneObject bar, Template labelTemplate, Color color, float y)
    {
        var rect = bar.RectTransform;
        (rect.AnchorMin, rect.AnchorMax) = (Anchor.Left, Anchor.Right);
        (rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(-2 * SideInset, Height), new Vector2(0, y));

        slider = bar.Require<Slider>();
        slider.Value = 1;
        slider.Fill!.Owner.Require<Image>().Color = color;
        number = labelTemplate.Spawn(bar).Require<Label>();
        number.FontSize = FontSize;
    }

    public void Show(float health, float maxHealth)
    {
        slider.Value = health / maxHealth;
        number.SetNumber((long)health);
    }
}
