namespace Saltwake.Game.Scenes;

/// <summary>The kit's dialogs: panels that bring their own dimming, so that they can lie over another panel.</summary>
internal static class Dialogs
{
    private const float DialogWidth = 880;

    /// <summary>A hidden dialog. It belongs among the overlays, and is shown by activating it.</summary>
    public static SceneObject Dialog(string name, params ReadOnlySpan<SceneObject> children)
    {
        var panel = Panel("Panel", children).Width(DialogWidth).Spaced(Space.L);
        panel.SetActive(true);
        return Curtain(name, panel);
    }

    /// <summary>Dims the screen behind its children and keeps presses from it. It starts hidden.</summary>
    public static SceneObject Curtain(string name, params ReadOnlySpan<SceneObject> children) =>
        Fill(Theme.Dimming).Named(name).CatchesPresses().WithChildren(children).Inactive();

    /// <summary>Gives a dialog the red cross that hides it again.</summary>
    public static SceneObject Closable(this SceneObject dialog)
    {
        dialog.Children[0].AddChild(CloseButton(() => dialog.SetActive(false)));
        return dialog;
    }

    /// <summary>The large icon at the top of a dialog.</summary>
    public static SceneObject Emblem(string icon) =>
        Box("Emblem",
            Picture("Ui/Glow", Theme.Blue.WithAlpha(0.45f)).Size(340).CentredOn(Anchor.Center),
            Icon(icon, 180).CentredOn(Anchor.Center)).Height(200);
}
