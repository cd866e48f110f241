namespace Saltwake.Engine.Physics;

/// <summary>The start of a touch, as one of the two colliders sees it.</summary>
/// <param name="RelativeVelocity">The other's velocity less this one's, before the impact.</param>
public readonly record struct Collision(Collider Other, Vector2 Point, Vector2 RelativeVelocity);

/// <summary>One of the points at which a collider touches another now.</summary>
/// <param name="Normal">Points away from the other collider.</param>
public readonly record struct ContactPoint(Collider Other, Vector2 Normal);
