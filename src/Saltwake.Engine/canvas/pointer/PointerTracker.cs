namespace Saltwake.Engine.Canvas;

/// <summary>Turns what one pointer does into hovers, presses, clicks and drags of the objects under it.</summary>
internal sealed class PointerTracker
{
    /// <summary>How far, in canvas units, a press may wander and still be a click.</summary>
    private const float DragThreshold = 18;

    private readonly PointerEventData data = new();
    private SceneObject? hovered;
    private SceneObject? pressed;
    private SceneObject? clickable;
    private SceneObject? draggable;
    private bool isDragging;

    public void Follow(Pointer pointer)
    {
        (data.Position, data.Delta) = (pointer.Position, pointer.Delta);
        if (!pointer.WasPressed && !pointer.WasReleased && pointer.Delta == Vector2.Zero)
        {
            // The interface may slide, scroll, open or close under a pointer that stands still. One that hovers
            // nothing, as a finger once lifted, is left so.
            if (hovered is not null) Hover(CanvasInput.HitTest(pointer.Position));
            return;
        }

        var hit = CanvasInput.HitTest(pointer.Position);
        Hover(isDragging ? null : hit);
        if (pointer.WasPressed) Press(hit);
        else if (pointer.WasReleased) Release(hit);
        else if (pointer.IsHeld) Drag();
    }

    public void Scroll(Vector2 notches)
    {
        data.ScrollDelta = notches;
        var target = CanvasInput.FindHandler<IScrollHandler>(CanvasInput.HitTest(data.Position));
        Send<IScrollHandler>(target, static (handler, data) => handler.OnScroll(data));
    }

    /// <summary>Ends the press here and now. Until the pointer is released, it only hovers.</summary>
    public void LetGoOfPress()
    {
        LetGo();
        if (isDragging) Send<IEndDragHandler>(draggable, static (handler, data) => handler.OnEndDrag(data));
        (clickable, draggable, isDragging) = (null, null, false);
    }

    private void Hover(SceneObject? hit)
    {
        var target = CanvasInput.FindHandler<IPointerExitHandler>(hit);
        if (target == hovered) return;
        Send<IPointerExitHandler>(hovered, static (handler, data) => handler.OnPointerExit(data));
        hovered = target;
        Send<IPointerEnterHandler>(hovered, static (handler, data) => handler.OnPointerEnter(data));
    }

    private void Press(SceneObject? hit)
    {
        data.PressPosition = data.Position;
        pressed = CanvasInput.FindHandler<IPointerDownHandler>(hit);
        clickable = CanvasInput.FindHandler<IPointerClickHandler>(hit);
        draggable = CanvasInput.FindHandler<IDragHandler>(hit);
        Send<IPointerDownHandler>(pressed, static (handler, data) => handler.OnPointerDown(data));

        // A press on a button in a moving list holds the list still, as a press beside the buttons does.
        Send<IPotentialDragHandler>(draggable, static (handler, data) => handler.OnPotentialDrag(data));
    }

    private void Drag()
    {
        if (draggable is null) return;
        if (!isDragging)
        {
            data.Delta = data.Position - data.PressPosition;
            if (data.Delta.Length() < DragThreshold * CanvasRoot.Scale) return;
            (isDragging, clickable) = (true, null);
            LetGo();
            Send<IBeginDragHandler>(draggable, static (handler, data) => handler.OnBeginDrag(data));
        }

        Send<IDragHandler>(draggable, static (handler, data) => handler.OnDrag(data));
    }

    private void Release(SceneObject? hit)
    {
        // The release may be the first that is heard of the movement, which must not then count as a click.
        if (data.Delta != Vector2.Zero) Drag();
        var (clicked, wasDragging) = (clickable, isDragging);
        LetGoOfPress();
        if (!wasDragging && clicked == CanvasInput.FindHandler<IPointerClickHandler>(hit))
            Send<IPointerClickHandler>(clicked, static (handler, data) => handler.OnPointerClick(data));
    }

    private void LetGo()
    {
        Send<IPointerUpHandler>(pressed, static (handler, data) => handler.OnPointerUp(data));
        pressed = null;
        Hover(null);
    }

    private void Send<T>(SceneObject? target, Action<T, PointerEventData> deliver) where T : class
    {
        // A handler may destroy its own object, so the list is read afresh at each step.
        for (var i = 0; target is not null && i < target.Components.Count; i++)
        {
            if (target.Components[i] is not ({ IsRunning: true } and T handler)) continue;
            try
            {
                deliver(handler, data);
            }
            catch (Exception exception) when (ContentException.Behind(exception) is null)
            {
                Log.Exception(exception);
            }
        }
    }
}
