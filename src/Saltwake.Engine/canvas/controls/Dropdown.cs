namespace Saltwake.Engine.Canvas;

/// <summary>Shows the chosen one of several options and, when clicked, a list to choose another from.</summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int chosen;
    private SceneObject? openList;

    public event Action<int>? ValueChanged;

    /// <summary>Puts the chosen option's text on the closed control.</summary>
    public required Action<string> ShowCaption { get; init; }

    /// <summary>Builds one row of the list, with a button, from its text and whether it is the chosen one.</summary>
    public required Func<string, bool, SceneObject> BuildOption { get; init; }

    /// <summary>
    /// Builds the list around its rows. The list is given the control's width and decides its height.
    /// </summary>
    public required Func<SceneObject[], SceneObject> BuildList { get; init; }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            SetValueWithoutNotify(Value);
        }
    } = [];

    public int Value
    {
        get => chosen;
        set
        {
            var previous = chosen;
            SetValueWithoutNotify(value);
            if (chosen != previous) ValueChanged?.Invoke(chosen);
        }
    }

    public void SetValueWithoutNotify(int index)
    {
        chosen = Math.Clamp(index, 0, Math.Max(Options.Count - 1, 0));
        if (IsRunning && Options.Count > 0) ShowCaption(Options[chosen]);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (AcceptsInput && openList is null) Open();
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        SetValueWithoutNotify(chosen);
    }

    protected internal override void OnDisabled() => Close();

    private void Open()
    {
        // The list lies on a sheet over the whole canvas, where no mask cuts it and a click beside it closes it.
        openList = RectTransform.Create("Dropdown List");
        openList.Add(new Image { Color = Color.Clear });
        openList.Add(new Button()).Clicked += Close;
        openList.RectTransform.Stretch();

        var list = BuildList([.. Options.Select(BuildRow)]).RectTransform;
        openList.AddChild(list.Owner);
        RectTransform.CanvasRect.Owner.AddChild(openList);
        HangFromControl(list, openList.RectTransform);
        // The sheet opens under the finger, and so does a list too long to hang below the control, which is raised
        // over it: a double tap would close the list unseen, or choose the row under it.
        StartRoutine(openList.Add(new CanvasGroup()).HoldOffPresses());
    }

    private SceneObject BuildRow(string option, int index)
    {
        var row = BuildOption(option, index == chosen);
        row.Require<Button>().Clicked += () =>
        {
            Close();
            Value = index;
        };
        return row;
    }

    private void HangFromControl(RectTransform list, RectTransform sheet)
    {
        var control = RectTransform.ScreenRect;
        list.AnchorMin = list.AnchorMax = Anchor.Center;
        list.Pivot = Anchor.Top;
        list.SetLength(Axis.Horizontal, RectTransform.Size.X);
        CanvasLayout.Rebuild(list);

        var top = sheet.ToLocal(new Vector2(control.Center.X, control.Min.Y));
        list.AnchoredPosition = top with { Y = MathF.Max(top.Y, sheet.Rect.Min.Y + list.Size.Y) };
    }

    private void Close()
    {
        if (openList.IsAlive()) openList.Destroy();
        openList = null;
    }
}
