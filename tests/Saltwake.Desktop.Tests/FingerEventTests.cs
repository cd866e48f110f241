namespace Saltwake.Desktop.Tests;

public sealed unsafe class FingerEventTests
{
    private const long TouchScreen = 7;

    // The id under which SDL reports touches that it makes up from the mouse.
    private const long MouseTouchId = -1;

    [Theory]
    [InlineData(nameof(SdlEventType.FingerDown))]
    [InlineData(nameof(SdlEventType.FingerMotion))]
    [InlineData(nameof(SdlEventType.FingerUp))]
    public void OnlyTheFingersOfATouchScreenAreFingers(string kind)
    {
        var type = Enum.Parse<SdlEventType>(kind);
        var onScreen = InputOf(type, TouchScreen);
        Assert.Equal((3, Screen.Size * new Vector2(0.25f, 0.75f)), (onScreen?.PointerId, onScreen?.Position));

        // The trackpad already moves and clicks the mouse; its fingers would press the window where they rest.
        Assert.Null(InputOf(type, MouseTouchId));
    }

    private static InputEvent? InputOf(SdlEventType type, long touchId)
    {
        var finger = new SdlEvent { Type = type, TouchId = touchId, FingerId = 3, FingerX = 0.25f, FingerY = 0.25f };
        return WindowEvents.InputOf(&finger);
    }
}
