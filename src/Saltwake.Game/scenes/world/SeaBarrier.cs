namespace Saltwake.Game.Scenes;

/// <summary>The edge of the sea: a rope of buoys, and the walls that make it hold.</summary>
internal static class SeaBarrier
{
    // Too thick for the fastest ship, or a jostled one, to come out on the far side.
    private const float WallThickness = 60;

    private const float RopeWidth = 0.7f;

    private static readonly Color RopeColor = Color.Hex(0xF2DCA0).WithAlpha(0.85f);

    /// <summary>A child for the water object, whose scale it undoes.</summary>
    public static SceneObject Build(float side)
    {
        var half = side / 2;
        Vector2[] corners = [new(-half, -half), new(half, -half), new(half, half), new(-half, half)];
        return new SceneObject("Barrier", new Transform { LocalScale = new Vector2(1 / side) })
            .With(
                new LineRenderer
                {
                    Points = corners,
                    Loop = true,
                    Width = RopeWidth,
                    Color = RopeColor,
                    SortingOrder = Depth.Barrier,
                },
                new Buoys { Sprite = Resources.Sprite("Sea/Buoy"), Corners = corners, SortingOrder = Depth.Barrier })
            .WithChildren(Wall(side, 0), Wall(side, 90), Wall(side, 180), Wall(side, 270));
    }

    private static SceneObject Wall(float side, float rotation)
    {
        var placement = new Transform
        {
            LocalPosition = Vector2.UnitY.Rotated(rotation) * (side + WallThickness) / 2,
            LocalRotation = rotation,
        };
        return new SceneObject("Wall", placement) { Layer = GameLayers.Barrier, Tag = GameLayers.BarrierTag }
            .With(new BoxCollider { Size = new Vector2(side + 2 * WallThickness, WallThickness) });
    }
}
