namespace Saltwake.Game.UI;

/// <summary>Says how its panel opens.</summary>
public sealed class UIPanelSettings : Component
{
    public bool toggleBackgroundDarkness = true;

    /// <summary>Stops the game once the panel has scaled in. A panel that only fades in never does.</summary>
    public bool freezeGame;

    public bool affectScale = true;
    public Vector2 recommendedScale = Vector2.One;
}
