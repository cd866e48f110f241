namespace Saltwake.Engine.Scenes;

/// <summary>The plane geometry that <see cref="System.Numerics"/> lacks. Angles are in degrees.</summary>
public static class Maths
{
    private const float SmallestDirection = 1e-5f;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalized(this Vector2 vector)
    {
        var length = vector.Length();
        return length > SmallestDirection ? vector / length : Vector2.Zero;
    }

    public static Vector2 Rotated(this Vector2 vector, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
    }

    public static Vector2 ClampedToLength(this Vector2 vector, float length) =>
        vector.LengthSquared() > length * length ? vector.Normalized() * length : vector;

    /// <summary>The vector's angle from the x axis.</summary>
    public static float Angle(this Vector2 vector) => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

    /// <summary>The rotation that points an object's up axis along the vector.</summary>
    public static float Heading(this Vector2 vector) => vector.Angle() - 90;

    /// <summary>The shortest turn from one angle to another, from -180 to 180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var delta = to - from;
        delta -= MathF.Floor(delta / 360) * 360;
        return delta > 180 ? delta - 360 : delta;
    }
}
