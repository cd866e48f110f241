namespace Saltwake.Game.Combat;

/// <summary>An entity's picture on the player's side and on the other.</summary>
public sealed record Livery(Sprite Friend, Sprite Foe);
