namespace Saltwake.Game.Combat;

/// <summary>The physics layers of the sea, and what meets what on them.</summary>
public static class GameLayers
{
    public const string BarrierTag = "Barrier";

    public static readonly Layer Player = Layer.Named("Player");
    public static readonly Layer Enemy = Layer.Named("Enemy");
    public static readonly Layer Map = Layer.Named("Map");
    public static readonly Layer Barrier = Layer.Named("Barrier");
    public static readonly Layer Projectile = Layer.Named("Projectile");
    public static readonly Layer PickUp = Layer.Named("Pick-up Item");

    /// <summary>Aircraft: both sides can aim at them, and they touch nothing.</summary>
    public static readonly Layer Air = Layer.Named("Air");

    public static void ApplyTo(CollisionMatrix matrix)
    {
        matrix.MeetOnly(Air);
        matrix.MeetOnly(PickUp, Player);
        matrix.MeetOnly(Projectile, Player, Enemy, Map);
    }
}
