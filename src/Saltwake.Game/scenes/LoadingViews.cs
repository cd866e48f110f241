namespace Saltwake.Game.Scenes;

/// <summary>
/// The emblem and the spinner that cover the screen, unchanged, from launch until the lobby is ready.
/// </summary>
internal static class LoadingViews
{
    public static SceneObject Splash(out SceneObject spinner) =>
        Fill(Theme.Navy).Named("Splash").CatchesPresses().WithChildren(
            Picture("Ui/Glow", Theme.Blue.WithAlpha(0.3f)).Size(1300).CentredOn(Anchor.Center, 0, 220),
            Picture("Ui/Logo").Size(440).CentredOn(Anchor.Center, 0, 260),
            Label(() => "SALTWAKE", 132).Outlined().Size(1000, 180).CentredOn(Anchor.Center, 0, -60),
            Spinner().CentredOn(Anchor.Center, 0, -380).Out(out spinner));

    /// <summary>The splash with a bar that counts the parts of the save as they load.</summary>
    public static SceneObject Overlay(SceneObject ui)
    {
        var overlay = Splash(out var spinner)
            .WithChildren(Bar(out var bar).Width(640).CentredOn(Anchor.Center, 0, -540));
        return Sheet("Loading Screen", overlay).With(
            new LoadingScreen { bufferCircle = spinner, progressBar = bar, loadingScreen = overlay, ui = ui });
    }
}
