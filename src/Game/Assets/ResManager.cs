namespace Kestal.Assets;

/// <summary>Resources by path. No bundles are read yet, so it finds nothing.</summary>
public sealed class ResManager : Component
{
    public static ResManager Instance => Zenti.Instance.resManager;

    public T? Load<T>(string path) where T : class => null;
}
