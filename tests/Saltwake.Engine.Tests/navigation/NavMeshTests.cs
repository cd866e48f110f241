/*
 * Checks that a navigation mesh fills its area except where colliders of the obstacle layers
 * stand, by comparing surface areas.
 */
namespace Saltwake.Engine.Tests;

public sealed class NavMeshTests : IDisposable
{
    private static readonly Layer Land = Layer.Named("Land");

    private readonly TestEngine engine = new();

    public void Dispose()
    {
        engine.Dispose();
        // Checked after the shutdown, so errors logged while closing fail the test too.
        Assert.Empty(engine.Errors);
    }

    [Fact]
    public void TheNavigationMeshCoversTheAreaLessItsObstacles()
    {
        Scene.Active.Add(new SceneObject("Wall") { Layer = Land }.With(new BoxCollider { Size = new Vector2(100, 10) }));
        // A fixed collider of another layer, such as a buoy, is no obstacle to the mesh.
        var buoy = new SceneObject("Buoy") { Layer = Layer.Named("Sea") }
            .With(new BoxCollider { Size = new Vector2(10) });
        buoy.Transform.Position = new Vector2(50, 50);
        Scene.Active.Add(buoy);
        var area = Rect.Around(Vector2.Zero, new Vector2(200));
        var surface = Scene.Active.Add("Mesh", new NavMeshSurface { Area = area, Obstacles = LayerMask.Of(Land) });
        surface.Build();

        // Half the cross product of two sides is a triangle's area; the absolute value makes its
        // winding irrelevant.
        var covered = surface.Triangles.Sum(t => Math.Abs(Vector2.Cross(t.B - t.A, t.C - t.A)) / 2);
        // 40000 - 1000 = 39000. Cutting out the buoy would take another 100, far beyond the
        // tolerance.
        Assert.Equal(200 * 200 - 100 * 10, covered, 1.0);
    }
}
