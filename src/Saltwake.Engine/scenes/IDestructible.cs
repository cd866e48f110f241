using System.Diagnostics.CodeAnalysis;

namespace Saltwake.Engine.Scenes;

/// <summary>Something that references may outlive: an object, its transform or one of its components.</summary>
public interface IDestructible
{
    bool IsDestroyed { get; }
}

/// <summary>The one test for a reference that may be missing or destroyed.</summary>
public static class Destructible
{
    public static bool IsAlive([NotNullWhen(true)] this IDestructible? thing) => thing is { IsDestroyed: false };

    /// <summary>The thing while it is alive, and null otherwise, so that ?. and ?? can follow.</summary>
    public static T? OrNull<T>(this T? thing) where T : class, IDestructible => thing.IsAlive() ? thing : null;
}
