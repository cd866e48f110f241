namespace Saltwake.Game.Scenes;

/// <summary>The kit's bars, switches, dropdowns and text fields.</summary>
internal static class Controls
{
    private const float BarInset = 5;
    private const float FieldHeight = 96;
    private const float KnobTravel = 32;
    private const float KnobSeconds = 0.1f;

    /// <summary>A progress bar. Further children, such as a stretched label, lie over its fill.</summary>
    public static SceneObject Bar(out Slider slider, Color? color = null, float height = 40)
    {
        var fill = Picture("Ui/BarFill", color ?? Theme.Gold).Named("Fill").Stretch();
        return Picture("Ui/BarTrack").Named("Bar").Height(height).Grow()
            .WithChildren(Box("Fill Area", fill).Stretch(BarInset))
            .With(slider = new Slider { Fill = fill.RectTransform });
    }

    /// <summary>A progress bar with a count or a few words written on it.</summary>
    public static SceneObject Meter(
        out Slider slider, out Label text, Color color, float height, float textSize = TextSize.Caption) =>
        Bar(out slider, color, height)
            .WithChildren(BoldLabel(out text, textSize).Stretch(new Margins(Space.XS, 0)));

    /// <summary>An on-off switch whose first child is its tintable track.</summary>
    public static SceneObject Switch(string name)
    {
        var knob = Picture("Ui/ToggleKnob").Size(80).CentredOn(Anchor.Center, -KnobTravel);
        var toggle = new Toggle();
        toggle.ValueChanged += on =>
            knob.RectTransform.TweenAnchoredPosition(new(on ? KnobTravel : -KnobTravel, 0), KnobSeconds).Unscaled();
        return Box(name, Picture("Ui/ToggleTrack").Mellowed().Size(140, 64).CentredOn(Anchor.Center), knob)
            .Size(150, FieldHeight).CatchesPresses().With(toggle);
    }

    /// <summary>A dropdown that shows each option as <paramref name="describe"/> words it.</summary>
    public static SceneObject DropdownField(string name, Func<string, string> describe) =>
        Row(Label(out var caption).Aligned(TextAlignment.Left).OneLine().Grow(), Arrow(Pointing.Down, 40))
            .Named(name).Background("Ui/InputField").CatchesPresses().Padded(Space.M, 0).Size(380, FieldHeight)
            .With(new Dropdown
            {
                ShowCaption = option => caption.Compose(() => describe(option)),
                BuildOption = (option, isChosen) => OptionRow(describe(option), isChosen).Named(option),
                BuildList = rows => Card(rows).Padded(Space.S, Space.M).Spaced(0).FitHeight(),
            });

    /// <summary>A line to type into, which shows the hint while it is empty.</summary>
    public static SceneObject TextField(string name, string hint, int limit, out TextInput input, string? icon = null)
    {
        var hintText = Label(hint, color: Theme.Muted.WithAlpha(0.6f)).Aligned(TextAlignment.Left).OneLine();
        var typed = Label(out var label).Aligned(TextAlignment.Left);
        input = new TextInput { TextLabel = label, Placeholder = hintText.Require<Label>(), CharacterLimit = limit };

        var field = Row().Named(name).Background("Ui/InputField").CatchesPresses()
            .Padded(Space.M, 0).Grow().Height(FieldHeight + Space.S).With(input);
        if (icon is not null) field.AddChild(Icon(icon, 56));
        return field.WithChildren(Box("Line", hintText.Stretch(), typed.Stretch()).Grow().Height(FieldHeight));
    }

    private static SceneObject OptionRow(string text, bool isChosen) =>
        Row(Label(() => text, color: isChosen ? Theme.Gold : Color.White).OneLine())
            .Aligned(Anchor.Left).Padded(Space.S, 0).Height(80)
            .Background("Ui/WhitePanel", Theme.Ink.WithAlpha(isChosen ? 0.5f : 0))
            .Pressable();
}
