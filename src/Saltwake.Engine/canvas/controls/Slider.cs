namespace Saltwake.Engine.Canvas;

/// <summary>A bar that shows a value from 0 to a maximum by stretching its fill across the fill's parent.</summary>
public sealed class Slider : CanvasComponent
{
    public required RectTransform Fill { get; init; }

    public float Value
    {
        get => Math.Clamp(field, 0, MathF.Max(MaxValue, 0));
        set
        {
            field = float.IsNaN(value) ? 0 : value;
            ShowValue();
        }
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    } = 1;

    public float NormalizedValue => MaxValue > 0 ? Value / MaxValue : 0;

    protected internal override void OnEnabled() => ShowValue();

    // An initialiser may give the value before the fill.
    private void ShowValue() => Fill?.AnchorMax = new Vector2(NormalizedValue, 1);
}
