namespace Saltwake.Harness;

/// <summary>What the monkey does with the mouse, its fingers and the keyboard.</summary>
internal sealed class Hands(HeadlessGame game, Random dice)
{
    private const int Fingers = 3;

    // Without it, no run would last to a side mission.
    private const int Stubbornness = 30;

    private static readonly string[] Emails = [AccountActions.Email, "bonny@example.com"];

    private static readonly string[] OddTexts =
    [
        "", " ", "Anne_Bonny", "{0} {", "<b>", "a@b", "'; DROP TABLE accounts; --", "\n\t\r\0", "\ud83d", "👩‍👩‍👧‍👦🏴‍☠️",
        "مرحبا abc ١٢٣", "क्षत्रिय", "海賊 해적", "e\u0301\u0301\u202e\u200d", new('W', 700),
    ];

    private readonly Dictionary<string, int> presses = [];

    /// <summary>How often each control has been aimed at, by its path.</summary>
    public IReadOnlyDictionary<string, int> Presses => presses;

    public void PressControl() => game.Tap(PickControl());

    /// <summary>Presses a control that starts no run and opens no settings, and gives it time to answer.</summary>
    public void Browse() =>
        game.Tap(PickControl(control => control.Owner.Name is not ("PlayButton" or "SettingsButton")))
            .Frames(dice.Next(30));

    /// <summary>Several clicks on one spot, faster than any panel opens or closes.</summary>
    public void Hammer()
    {
        var point = PickControl();
        for (var left = dice.Next(2, 8); left > 0; left--) game.Tap(point).Frames(dice.Next(6));
    }

    /// <summary>The mouse and a finger click two controls in the same frame, or a moment apart.</summary>
    public void PressTwoControls()
    {
        var (first, second) = (PickControl(), PickControl());
        App.Post(InputEvent.Down(first));
        game.Send(InputEvent.Down(second, pointerId: 0));
        App.Post(InputEvent.Up(first));
        game.Frames(dice.Rolls(0.5f) ? 0 : dice.Next(20)).Send(InputEvent.Up(second, pointerId: 0));
    }

    public void PressAnywhere() => game.Tap(Anywhere());

    /// <summary>Puts a pointer down, moves it or lifts it, and leaves it so while other things happen.</summary>
    public void Fumble()
    {
        var kind = dice.Pick([InputKind.Down, InputKind.Down, InputKind.Move, InputKind.Up]);
        var point = dice.Rolls(0.5f) ? PickControl() : Anywhere();
        game.Send(new InputEvent(kind, dice.Next(Pointer.MouseId, Fingers), point));
    }

    public void Drag()
    {
        var from = Anywhere();
        var axes = dice.Pick([Vector2.UnitX, Vector2.UnitY, Vector2.One]);
        game.Drag(from, (Anywhere() - from) * axes, dice.Between(0, 0.6f));
    }

    public void Wheel() =>
        game.Send(InputEvent.Move(Anywhere())).Send(InputEvent.Wheel(new Vector2(dice.Next(-1, 2), dice.Next(-12, 9))));

    public void Type()
    {
        for (var left = dice.Next(1, 6); left > 0; left--)
            App.Post(dice.Rolls(0.5f)
                ? InputEvent.Type(dice.Pick(OddTexts)) : InputEvent.Press(dice.Pick(Enum.GetValues<Key>())));
        game.Frames(1);
    }

    public void LetGo()
    {
        foreach (var pointer in Pointers.Touches.Append(Pointers.Mouse).Where(pointer => pointer.IsHeld))
            App.Post(InputEvent.Up(pointer.Position, pointer.Id));
        game.Frames(2);
    }

    /// <summary>
    /// Fills in the form on the screen, mostly sensibly, since chance alone would never open an account.
    /// </summary>
    public void FillForm()
    {
        var fields = Control.OnScreen().FindAll(control => control.Owner.Get<TextInput>() is not null);
        foreach (var field in fields)
        {
            var input = field.Owner.Require<TextInput>();
            var sensible = input.IsPassword ? AccountActions.Password : fields.Count > 1 ? dice.Pick(Emails) : "Anne";
            game.Tap(field.Point).Press(Key.End);
            for (var left = input.Text.Length; left > 0; left--) App.Post(InputEvent.Press(Key.Backspace));
            game.Type(dice.Rolls(0.85f) ? sensible : dice.Pick(OddTexts));
        }

        if (fields.Count > 0 && dice.Rolls(0.7f)) game.Press(Key.Enter);
    }

    /// <summary>
    /// Curiosity leads into the corners of the game: the less a control was pressed, the likelier it is.
    /// </summary>
    private Vector2 PickControl(Predicate<Control>? isWanted = null)
    {
        var controls = Control.OnScreen().FindAll(isWanted ?? (_ => true));
        if (controls.MinBy(control => Familiarity(control) * dice.NextDouble()) is not { } picked) return Anywhere();
        presses[picked.Path] = presses.GetValueOrDefault(picked.Path) + 1;
        return picked.Point;
    }

    private double Familiarity(Control control) =>
        Math.Sqrt(1 + presses.GetValueOrDefault(control.Path))
            * (control.Owner.Name == "EvacuateButton" ? Stubbornness : 1);

    // A held mouse also reports places outside the window.
    private Vector2 Anywhere() => dice.Rolls(0.9f)
        ? new Vector2(dice.Between(Screen.SafeArea.X, Screen.SafeArea.Right), dice.Between(0, Screen.Height))
        : Screen.Size * new Vector2(dice.Between(-1, 2), dice.Between(-1, 2));
}
