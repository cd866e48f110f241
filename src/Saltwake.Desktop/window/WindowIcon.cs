namespace Saltwake.Desktop;

/// <summary>The window's icon, drawn off the main thread so that the window does not wait for it.</summary>
internal sealed class WindowIcon
{
    private const int Side = 128;

    private Task<uint[]>? drawing = Task.Run(() =>
        new SvgFile(Path.Combine(Resources.Directory, "Icon.svg")).Rasterise(Side, Side, pixels => pixels.ToArray()));

    public void ShowWhenReady(nint window)
    {
        if (drawing is not { IsCompletedSuccessfully: true }) return;
        Sdl.SetIcon(window, drawing.Result, Side);
        drawing = null;
    }
}
