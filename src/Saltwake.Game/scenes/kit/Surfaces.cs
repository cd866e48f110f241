namespace Saltwake.Game.Scenes;

/// <summary>The kit's visible containers.</summary>
internal static class Surfaces
{
    private const float PanelWidth = 960;

    /// <summary>
    /// A closed pop-up in the middle of the screen, as high as its column of children. It is opened with
    /// <see cref="UIDelegation.RevealElement"/>, which reports its name.
    /// </summary>
    public static SceneObject Panel(string name, params ReadOnlySpan<SceneObject> children) =>
        Column(children).Named(name).Background("Ui/Panel").CatchesPresses()
            .Spaced(Space.M).Padded(new Margins(Space.XL, Space.XL - Space.S, Space.XL, Space.XL + Space.S))
            .Width(PanelWidth).FitHeight()
            .With(new CanvasGroup(), new UIPanelSettings())
            .Inactive();

    /// <summary>A raised column.</summary>
    public static SceneObject Card(params ReadOnlySpan<SceneObject> children) =>
        Column(children).Named("Card").Background("Ui/Card").Padded(new Margins(Space.L, Space.M, Space.L, Space.L));

    /// <summary>A sunken column.</summary>
    public static SceneObject Well(params ReadOnlySpan<SceneObject> children) =>
        Column(children).Named("Well").Background("Ui/Well").Padded(Space.M);

    /// <summary>A sunken line of a list: an icon, what it is about, and a value or a control at the right.</summary>
    public static SceneObject ListRow(string icon, string key, SceneObject value) =>
        Row(Icon(icon, 72), Label(key).Aligned(TextAlignment.Left).Grow().Height(96), value)
            .Background("Ui/Well").Padded(Space.M, Space.S);

    /// <summary>A small dark row, as for an icon and an amount.</summary>
    public static SceneObject Pill(params ReadOnlySpan<SceneObject> children) =>
        Row(children).Named("Pill").Background("Ui/Pill", Theme.Ink.WithAlpha(0.92f))
            .Spaced(Space.XS).Padded(Space.M, 0).Height(72);
}
