namespace Kestal.Core;

/// <summary>A component with one instance, created on first use on an object of its own that outlives scene changes.</summary>
/// <remarks>It is never created twice: after it was destroyed at quit, late callers get the dead instance.</remarks>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static T? _instance;

    public static T Instance => _instance ?? Create();

    public static bool IsInstantiated => _instance.Exists();

    protected virtual string ObjectName => $"(singleton) {typeof(T).FullName}";

    /// <summary>Runs once, right after creation. Unlike the creation hook, it lets a failure reach the first caller.</summary>
    protected virtual void Initialize()
    {
    }

    private static T Create()
    {
        var instance = _instance = new T();
        new SceneObject(instance.ObjectName) { IsKeptAcrossScenes = true }.AddComponent(instance).Initialize();
        return instance;
    }
}
