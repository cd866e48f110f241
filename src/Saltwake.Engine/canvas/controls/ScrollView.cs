namespace Saltwake.Engine.Canvas;

/// <summary>Moves its content behind a viewport by drag, inertia and wheel, never past the content's ends.</summary>
public class ScrollView : CanvasComponent,
    IPointerDownHandler, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>How quickly, per second, the speed kept for the release follows the pointer's.</summary>
    private const float VelocityResponse = 20;

    /// <summary>Below this speed, in canvas units a second, coasting stops.</summary>
    private const float RestingSpeed = 1;

    /// <summary>The share of its speed that coasting content keeps after a second.</summary>
    private const float DecelerationRate = 0.12f;

    private bool isDragging;
    private Vector2 lastPosition;

    /// <summary>How far the wheel moved the content in this frame, which is no speed of the pointer's.</summary>
    private Vector2 wheelMoved;

    /// <summary>Raised with the normalised position in each frame in which the content moved.</summary>
    public event Action<Vector2>? ValueChanged;

    /// <summary>What scrolls: a child of the viewport.</summary>
    public required RectTransform Content { get; set; }

    /// <summary>The window on the content: the scroll view's own rectangle.</summary>
    public RectTransform Viewport => RectTransform;

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>Canvas units for each notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 120;

    /// <summary>The content's speed in canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>From (0, 0), the content's bottom left in view, to (1, 1), its top right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(Axis.Horizontal), GetNormalized(Axis.Vertical));
        set
        {
            SetNormalized(Axis.Horizontal, value.X);
            SetNormalized(Axis.Vertical, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(Axis.Horizontal);
        set => SetNormalized(Axis.Horizontal, value);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnPointerDown(PointerEventData eventData) => StopMovement();

    /// <summary>Also when the press is on a control in the list, which takes the press itself.</summary>
    public void OnPotentialDrag(PointerEventData eventData) => StopMovement();

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        isDragging = true;
        StopMovement();
    }

    public virtual void OnDrag(PointerEventData eventData) =>
        Move(Viewport.ToLocal(eventData.Position) - Viewport.ToLocal(eventData.Position - eventData.Delta));

    public virtual void OnEndDrag(PointerEventData eventData) => isDragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        var notches = eventData.ScrollDelta;
        var before = Content.AnchoredPosition;
        StopMovement();
        // Most mice have one wheel, which then serves a sideways list as well.
        Move(new Vector2(Vertical ? -notches.X : notches.Y - notches.X, -notches.Y) * ScrollSensitivity);
        wheelMoved += Content.AnchoredPosition - before;
    }

    protected internal override void OnDisabled()
    {
        isDragging = false;
        StopMovement();
    }

    protected internal override void OnAfterFrame()
    {
        var elapsed = Time.UnscaledDelta;
        if (elapsed <= 0) return;

        CanvasLayout.Flush();
        if (isDragging) FollowPointerSpeed(elapsed);
        else Coast(elapsed);
        wheelMoved = Vector2.Zero;

        if (Content.AnchoredPosition == lastPosition) return;
        lastPosition = Content.AnchoredPosition;
        ValueChanged?.Invoke(NormalizedPosition);
    }

    private void FollowPointerSpeed(float elapsed)
    {
        if (!Inertia) return;
        var speed = (Content.AnchoredPosition - lastPosition - wheelMoved) / elapsed;
        Velocity = Vector2.Lerp(Velocity, speed, MathF.Min(elapsed * VelocityResponse, 1));
    }

    private void Coast(float elapsed)
    {
        Velocity *= MathF.Pow(DecelerationRate, elapsed);
        if (Velocity.Length() < RestingSpeed) StopMovement();
        Move(Velocity * elapsed);
    }

    private void Move(Vector2 distance)
    {
        if (Horizontal) Move(Axis.Horizontal, distance.X);
        if (Vertical) Move(Axis.Vertical, distance.Y);
    }

    private void Move(Axis axis, float distance)
    {
        var wanted = Offset(axis) - distance;
        var allowed = Clamp(axis, wanted);
        if (allowed != wanted) Velocity = Velocity.With(axis, 0);
        SetOffset(axis, allowed);
    }

    private float GetNormalized(Axis axis) =>
        Travel(axis) > 0 ? Offset(axis) / Travel(axis) : Content.Pivot.Along(axis);

    private void SetNormalized(Axis axis, float position)
    {
        if (!(axis == Axis.Horizontal ? Horizontal : Vertical)) return;
        CanvasLayout.Flush();
        Velocity = Velocity.With(axis, 0);
        SetOffset(axis, Clamp(axis, position * Travel(axis)));
    }

    /// <summary>Content that is shorter than the viewport rests where its pivot puts it.</summary>
    private float Clamp(Axis axis, float offset) =>
        Travel(axis) > 0 ? Math.Clamp(offset, 0, Travel(axis)) : Travel(axis) * Content.Pivot.Along(axis);

    private float Travel(Axis axis) => (Content.Size - Viewport.Size).Along(axis);

    /// <summary>How much of the content lies hidden to the left of the viewport, or below it.</summary>
    private float Offset(Axis axis) => (Viewport.Rect.Min - Content.LocalPosition - Content.Rect.Min).Along(axis);

    private void SetOffset(Axis axis, float offset)
    {
        const float RoundingError = 0.005f;
        var distance = Offset(axis) - offset;
        if (MathF.Abs(distance) > RoundingError) Content.AnchoredPosition += Vector2.Zero.With(axis, distance);
    }
}
