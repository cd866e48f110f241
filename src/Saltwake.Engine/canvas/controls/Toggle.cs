/*
 * Flips its state on a click that the control accepts, and raises ValueChanged once a different
 * value is stored, whether a click or code set it.
 */
namespace Saltwake.Engine.Canvas;

/// <summary>A switch that a click turns on or off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            ValueChanged?.Invoke(value);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (AcceptsInput) IsOn = !IsOn;
    }
}
