namespace Saltwake.Engine.Canvas;

/// <summary>A control that can be pressed and switched off, and tints its graphic to show which.</summary>
public abstract class Selectable : CanvasComponent,
    IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool isPressed;
    private bool isHovered;

    public event Action<bool>? InteractableChanged;

    public bool Interactable
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            ShowState();
            InteractableChanged?.Invoke(value);
        }
    } = true;

    public ColorBlock Colors
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = ColorBlock.Default;

    /// <summary>The graphic that is tinted; unless set, the object's own.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Whether a press would count: neither the control nor a group above it is switched off.</summary>
    public bool AcceptsInput => Interactable && IsRunning && CanvasGroup.AllowsInput(Owner);

    public virtual void OnPointerDown(PointerEventData eventData) => SetState(AcceptsInput, isHovered);

    public virtual void OnPointerUp(PointerEventData eventData) => SetState(false, isHovered);

    public void OnPointerEnter(PointerEventData eventData) => SetState(isPressed, true);

    public void OnPointerExit(PointerEventData eventData) => SetState(isPressed, false);

    protected internal override void OnEnabled()
    {
        TargetGraphic ??= Owner.Get<Graphic>();
        SetState(false, false);
    }

    private void SetState(bool pressed, bool hovered)
    {
        (isPressed, isHovered) = (pressed, hovered);
        ShowState();
    }

    private void ShowState() => TargetGraphic?.StateTint =
        !Interactable ? Colors.Disabled
        : isPressed ? Colors.Pressed
        : isHovered ? Colors.Highlighted
        : Colors.Normal;
}
