namespace Saltwake.Engine.Tests.Input;

public sealed class PointerTests
{
    [Theory]
    [InlineData(Pointer.MouseId)]
    [InlineData(0)]
    public void AFlickWithinOneFrameIsSeenAsPressMoveAndRelease(int id)
    {
        using var engine = new TestEngine();
        var (from, to) = (new Vector2(10, 10), new Vector2(90, 10));
        App.Post(InputEvent.Down(from, id));
        App.Post(InputEvent.Move(to, id));
        App.Post(InputEvent.Up(to, id));

        Assert.Equal((from, true, false), NextFrame());
        Assert.Equal((to, false, false), NextFrame());
        Assert.Equal((to, false, true), NextFrame());
        engine.Frames(1);
        Assert.Empty(Pointers.Touches);

        (Vector2, bool, bool) NextFrame()
        {
            engine.Frames(1);
            return (Pointers.Primary.Position, Pointers.Primary.WasPressed, Pointers.Primary.WasReleased);
        }
    }
}
