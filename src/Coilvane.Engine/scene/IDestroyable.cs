using System.Diagnostics.CodeAnalysis;

namespace Coilvane.Engine;

/// <summary>Something that can be destroyed while others still hold it.</summary>
public interface IDestroyable
{
    /// <summary>True from the moment its destruction is asked for.</summary>
    bool IsDestroyed { get; }
}

/// <summary>A destroyed thing counts as absent.</summary>
public static class Destroyables
{
    public static bool IsAlive([NotNullWhen(true)] this IDestroyable? thing) => thing is { IsDestroyed: false };

    public static T? OrNull<T>(this T? thing) where T : class, IDestroyable => thing.IsAlive() ? thing : null;
}
