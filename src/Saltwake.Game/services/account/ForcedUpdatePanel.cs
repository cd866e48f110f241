namespace Saltwake.Game.Services;

/// <summary>Holds the game still for as long as it shows, whoever else sets the time scale.</summary>
public sealed class ForcedUpdatePanel : Component
{
    protected override void OnEnabled() => Time.Scale = 0;

    protected override void OnAfterFrame() => Time.Scale = 0;
}
