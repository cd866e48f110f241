namespace Saltwake.Game.Meta;

/// <summary>The key of currency displays, pick-ups, rewards and price buttons.</summary>
public enum CurrencyType
{
    Cash,
    Gem,
    Container,
    Chip,

    // Tags of floating effects, which are never collected.
    CritHit,
    ExplosionEffect,

    // What the current run has collected.
    MatchCash,
    MatchGem,
}
