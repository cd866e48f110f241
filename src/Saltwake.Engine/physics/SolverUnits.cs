using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Saltwake.Engine.Physics;

/// <summary>The solver caps travel at two of its units a step, so it is handed a smaller world.</summary>
internal static class SolverUnits
{
    /// <summary>For lengths, velocities and forces.</summary>
    public const float Length = 0.1f;

    /// <summary>For torque and inertia.</summary>
    public const float Area = Length * Length;

    public static SolverVector ToSolver(this Vector2 world) => new(world.X * Length, world.Y * Length);

    public static Vector2 ToWorld(this SolverVector solver) => new(solver.X / Length, solver.Y / Length);
}
