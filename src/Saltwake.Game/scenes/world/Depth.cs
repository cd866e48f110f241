namespace Saltwake.Game.Scenes;

/// <summary>The sorting orders of the world, from the sea bed up.</summary>
internal static class Depth
{
    public const int Water = -100;
    public const int Submarines = -90;
    public const int Crests = -80;
    public const int Wakes = -70;
    public const int Islands = -60;
    public const int Barrier = -50;
    public const int Zones = -40;
    public const int Torpedoes = -30;
    public const int Shadows = -20;
    public const int PickUps = -10;

    /// <summary>Ships count up from here, in the order in which they were built.</summary>
    public const int Hulls = 0;

    public const int Installations = AboveHulls;
    public const int Trails = AboveHulls + 10;
    public const int Projectiles = AboveHulls + 20;
    public const int Smoke = AboveHulls + 30;
    public const int Fire = AboveHulls + 40;
    public const int Aircraft = AboveHulls + 50;
    public const int Daylight = AboveHulls + 60;

    /// <summary>Bars, badges and marks, which no shade dims. Their parts count up from here.</summary>
    public const int Indicators = AboveHulls + 70;

    private const int AboveHulls = 1_000_000;
}
