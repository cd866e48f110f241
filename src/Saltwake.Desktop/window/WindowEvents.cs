using System.Runtime.InteropServices;

namespace Saltwake.Desktop;

/// <summary>
/// Passes the window's events to the engine one by one. Polling the mouse once a frame, as MonoGame does, would lose
/// every click that is shorter than a frame.
/// </summary>
internal sealed unsafe class WindowEvents : IDisposable
{
    private const byte LeftButton = 1;

    private GCHandle<WindowEvents> self;
    private bool isMinimised;
    private bool hasLostFocus;

    public WindowEvents()
    {
        self = new GCHandle<WindowEvents>(this);
        Sdl.AddEventWatch(&Watch, GCHandle<WindowEvents>.ToIntPtr(self));
    }

    public bool IsInBackground => isMinimised || hasLostFocus;

    public void Dispose()
    {
        if (!self.IsAllocated) return;
        Sdl.RemoveEventWatch(&Watch, GCHandle<WindowEvents>.ToIntPtr(self));
        self.Dispose();
    }

    [UnmanagedCallersOnly]
    private static int Watch(nint self, SdlEvent* happened)
    {
        GCHandle<WindowEvents>.FromIntPtr(self).Target.Handle(happened);
        return 0;
    }

    internal static InputEvent? InputOf(SdlEvent* e) => e->Type switch
    {
        SdlEventType.MouseMotion => InputEvent.Move(MouseAt(e)),
        SdlEventType.MouseButtonDown when e->MouseButton == LeftButton => InputEvent.Down(MouseAt(e)),
        SdlEventType.MouseButtonUp when e->MouseButton == LeftButton => InputEvent.Up(MouseAt(e)),
        SdlEventType.MouseWheel => InputEvent.Wheel(new Vector2(e->WheelX, e->WheelY)),
        // A finger on a trackpad would also press the window at the place that matches it on the pad.
        SdlEventType.FingerMotion or SdlEventType.FingerDown or SdlEventType.FingerUp when Sdl.IsTrackpad(e->TouchId) =>
            null,
        SdlEventType.FingerMotion => InputEvent.Move(FingerAt(e), FingerOf(e)),
        SdlEventType.FingerDown => InputEvent.Down(FingerAt(e), FingerOf(e)),
        SdlEventType.FingerUp => InputEvent.Up(FingerAt(e), FingerOf(e)),
        SdlEventType.KeyDown => KeyMap.InputOf(e->KeyCode, e->KeyModifiers, e->KeyRepeat != 0),
        SdlEventType.TextInput => InputEvent.Type(Marshal.PtrToStringUTF8((nint)e->Text)!),
        _ => null,
    };

    private static Vector2 MouseAt(SdlEvent* e) => new(e->MouseX, Screen.Height - e->MouseY);

    private static Vector2 FingerAt(SdlEvent* e) => new Vector2(e->FingerX, 1 - e->FingerY) * Screen.Size;

    private static int FingerOf(SdlEvent* e) => (int)(e->FingerId & int.MaxValue);

    private void Handle(SdlEvent* happened)
    {
        if (happened->Type == SdlEventType.Window) Follow(happened->WindowChange);

        // A paused game runs no frames, so input would pile up; only a release must still reach it.
        if (InputOf(happened) is { } input && (!IsInBackground || input.Kind == InputKind.Up)) App.Post(input);
    }

    private void Follow(SdlWindowChange change)
    {
        if (change is SdlWindowChange.FocusLost or SdlWindowChange.FocusGained)
            hasLostFocus = change == SdlWindowChange.FocusLost;

        // A window that has the focus is not minimised, whether or not the system has said that it was restored.
        if (change is SdlWindowChange.Minimised or SdlWindowChange.Restored or SdlWindowChange.FocusGained)
            isMinimised = change == SdlWindowChange.Minimised;
    }
}
