namespace Saltwake.Game.Scenes;

/// <summary>The rewarded-ad slots and the screen that stands in for an ad.</summary>
internal static class AdSlots
{
    public static AdDelegator Build(MainInterface ui, SupplyCrateDelegator crates)
    {
        var spinner = Spinner();
        var screen = Curtain("Ad Screen", spinner).With(new CustomAdScreen { bufferCircle = spinner });
        return new AdDelegator { supplyCrateDelegator = crates, customAdScreen = ui.Overlays.AddChild(screen) };
    }
}
