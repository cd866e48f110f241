/*
 * Gives canvas tests a root to hang boxes on and a way to feed input, over a TestEngine that it
 * owns and disposes of. Add builds and places boxes, and Send posts inputs one by one.
 */
namespace Saltwake.Engine.Tests.Canvas;

/// <summary>The bare engine with one canvas, at one pixel to the unit.</summary>
internal sealed class TestCanvas : IDisposable
{
    public TestCanvas()
    {
        // The engine's initialiser has already launched it at 540 × 960, so the size is changed
        // here, before the canvas is made.
        Screen.Resize(1080, 1920);
        Root = Scene.Active.Add(RectTransform.Create("Canvas").With(new CanvasRoot()));
    }

    public TestEngine Engine { get; } = new();

    public SceneObject Root { get; }

    /// <summary>Adds a rectangle, placed from its parent's bottom left corner.</summary>
    public SceneObject Add(Rect place, SceneObject? parent = null, params ReadOnlySpan<Component> components)
    {
        var added = RectTransform.Create("Box").With(components);
        var rect = added.RectTransform;
        // With anchors and pivot in one corner, the anchored position is simply the box's lower
        // left corner.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Anchor.BottomLeft;
        (rect.AnchoredPosition, rect.SizeDelta) = (place.Min, place.Size);
        return (parent ?? Root).AddChild(added);
    }

    public void Send(params ReadOnlySpan<InputEvent> inputs)
    {
        foreach (var input in inputs)
        {
            App.Post(input);
            // A frame for each input, so that the next one meets its results.
            Engine.Frames(1);
        }
    }

    public void Click(float x, float y) => Send(InputEvent.Down(new(x, y)), InputEvent.Up(new(x, y)));

    public void Dispose() => Engine.Dispose();
}
