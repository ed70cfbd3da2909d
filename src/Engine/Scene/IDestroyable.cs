using System.Diagnostics.CodeAnalysis;

namespace Kestal.Engine;

/// <summary>An object or a component. Once destroyed it can still be asked whether it is alive, and read.</summary>
public interface IDestroyable
{
    bool IsAlive { get; }

    /// <summary>Destroys it at the end of the frame. Harmless twice.</summary>
    void Destroy();

    void DestroyNow();
}

/// <summary>Treats a destroyed thing like an absent one.</summary>
public static class Destroyables
{
    public static bool Exists([NotNullWhen(true)] this IDestroyable? thing) => thing is { IsAlive: true };

    public static T? IfAlive<T>(this T? thing)
        where T : class, IDestroyable => thing.Exists() ? thing : null;
}
