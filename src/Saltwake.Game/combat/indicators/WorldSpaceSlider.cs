namespace Saltwake.Game.Combat;

/// <summary>A bar in the world that shows only while it is neither full nor empty.</summary>
public sealed class WorldSpaceSlider : Component
{
    private const float PULSE_DURATION = 0.15f;
    private const float PulseScale = 1.5f;
    private const string FillAmountID = "_FillAmount";

    public SliderMode sliderMode;

    /// <summary>Holds the fill's renderer, itself or below it. A normal bar shrinks towards it.</summary>
    public required Transform barFill;

    public WorldLabel? barText;
    public required SpriteRenderer backgroundRenderer;

    /// <summary>The bar's normal scale; its own when left at zero.</summary>
    public Vector2 originalScale;

    private SpriteRenderer fillRenderer = null!;
    private Vector2 initialScale;
    private Tween? pulseTween;

    public void UpdateValue(float currentVal, float maxVal, bool pulse, bool forceHide)
    {
        if (maxVal <= 0) return;

        var fraction = Maths.Clamp01(currentVal / maxVal);
        ApplyFill(fraction);
        Owner.SetActive(fraction is > 0 and < 1 && !forceHide);
        if (!Owner.ActiveSelf) return;

        barText?.SetNumber(Math.Max((long)currentVal, 1));
        if (pulse) Pulse();
    }

    public void ApplyFill(float fraction)
    {
        if (sliderMode == SliderMode.Radial) fillRenderer.Material?.SetFloat(FillAmountID, fraction);
        else barFill.LocalScale = initialScale with { X = initialScale.X * fraction };
    }

    public void Pulse()
    {
        pulseTween ??= Tween.Sequence(this)
            .Append(Transform.TweenScale(originalScale * PulseScale, PULSE_DURATION).Eased(Ease.InOutQuad))
            .Append(Transform.TweenScale(originalScale, PULSE_DURATION).Eased(Ease.InOutQuad));
        pulseTween.Restart();
    }

    public void UpdateBarFillColour(Color colour) => fillRenderer.Color = colour;

    public void UpdateBarBackgroundColour(Color colour) => backgroundRenderer.Color = colour;

    /// <summary>Shows the bar with that number on it, whatever its fill.</summary>
    public void ForceShowSlider(int number)
    {
        Owner.SetActive(true);
        barText?.SetNumber(number);
    }

    protected override void OnWake()
    {
        fillRenderer = barFill.Owner.GetAllInChildren<SpriteRenderer>().First();
        initialScale = barFill.LocalScale;
        if (originalScale == Vector2.Zero) originalScale = Transform.LocalScale;
    }

    protected override void OnEnabled() => Transform.LocalScale = originalScale;

    protected override void OnDisabled() => pulseTween?.Kill();
}

/// <summary>How a <see cref="WorldSpaceSlider"/> shows its share.</summary>
public enum SliderMode
{
    Normal,
    Radial,
}
