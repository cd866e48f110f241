/*
 * Checks how inputs posted between frames are shared out over the frames that follow. Each test
 * launches its own engine, posts several inputs at once, and then steps it to see what the
 * pointers and the keyboard report. Moves and wheel turns may share a frame, while a press, the
 * move after it and the release are spread out, so that game code that looks once a frame misses
 * none of them.
 */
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
        // The pointer is still reported in the frame of its release and is gone in the next.
        engine.Frames(1);
        Assert.Empty(Pointers.Touches);

        (Vector2, bool, bool) NextFrame()
        {
            engine.Frames(1);
            return (Pointers.Primary.Position, Pointers.Primary.WasPressed, Pointers.Primary.WasReleased);
        }
    }

    [Fact]
    public void MovesAndWheelTurnsWithinOneFrameAddUp()
    {
        using var engine = new TestEngine();
        App.Post(InputEvent.Down(new Vector2(10, 10)));
        // The press gets its own frame, so that the movement is counted from (10, 10).
        engine.Frames(1);

        App.Post(InputEvent.Move(new Vector2(20, 10)));
        App.Post(InputEvent.Move(new Vector2(35, 15)));
        App.Post(InputEvent.Wheel(new Vector2(0, 1)));
        App.Post(InputEvent.Wheel(new Vector2(0, 1)));
        engine.Frames(1);

        // The moves add up to (10, 0) + (15, 5) = (25, 5), and the wheel to 1 + 1 = 2.
        Assert.Equal((new Vector2(25, 5), new Vector2(0, 2)), (Pointers.Mouse.Delta, Pointers.Wheel));
    }

    // A host may repeat a press, and a finger that the game never saw go down may still report a move or a lift.
    [Fact]
    public void TheFirstFingerLeadsAndOnlyAPointerThatWasUpCanBePressed()
    {
        using var engine = new TestEngine();
        App.Post(InputEvent.Move(new Vector2(50, 50), pointerId: 7));
        App.Post(InputEvent.Down(new Vector2(10, 10), pointerId: 0));
        App.Post(InputEvent.Up(new Vector2(50, 50), pointerId: 8));
        engine.Frames(1);
        // The move of 7 and the lift of 8 create no touch, since neither finger went down.
        Assert.Equal([0], Pointers.Touches.Select(finger => finger.Id));
        App.Post(InputEvent.Down(new Vector2(90, 90), pointerId: 1));
        App.Post(InputEvent.Down(new Vector2(10, 10), pointerId: 0));
        engine.Frames(1);

        Assert.Equal([0, 1], Pointers.Touches.Select(finger => finger.Id));
        // Finger 0 was already down, so its repeated press doesn't count as new, and it stays
        // primary although finger 1 came first in this frame.
        Assert.Equal((new Vector2(10, 10), false), (Pointers.Primary.Position, Pointers.Primary.WasPressed));
    }

    // The key may move the focus or open the console, and what is typed after it is meant for where the focus went.
    [Theory]
    [InlineData(Key.Tab)]
    [InlineData(Key.Backquote)]
    public void WhatIsTypedAfterAKeyThatMovesTheFocusWaitsForTheNextFrame(Key key)
    {
        using var engine = new TestEngine();
        App.Post(InputEvent.Press(key));
        App.Post(InputEvent.Type("x"));

        engine.Frames(1);
        // Only the key shows up here, though both inputs were posted before the frame.
        Assert.Equal([key], Keyboard.Keystrokes.Select(stroke => stroke.Key));
        engine.Frames(1);
        Assert.Equal(["x"], Keyboard.Keystrokes.Select(stroke => stroke.Text));
    }
}
