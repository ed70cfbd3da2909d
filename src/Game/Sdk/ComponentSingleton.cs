namespace Kestal.Sdk;

/// <summary>The base of the managers around the SDK, each of which lives on a lasting object of its own.</summary>
public abstract class ComponentSingleton<T> : Singleton<T> where T : ComponentSingleton<T>, new()
{
    public static T instance => Instance;
}
