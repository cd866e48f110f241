/*
 * Passes a pointer click on to the listeners of Clicked, but drops it while AcceptsInput is false.
 */
namespace Saltwake.Engine.Canvas;

/// <summary>A control that reports clicks.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? Clicked;

    public void RemoveAllListeners() => Clicked = null;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (AcceptsInput) Clicked?.Invoke();
    }
}
