namespace Kestal.Engine;

/// <summary>Marks a kind of resource that content names by its path and that all its users share.</summary>
public interface IAsset;

/// <summary>Where content finds the resources it names.</summary>
public interface IAssetSource
{
    /// <summary>Loads a resource by a path as content writes it, where the extension may be left to the type.</summary>
    /// <param name="type">An <see cref="IAsset"/> type, or <see cref="SceneObject"/> for a template.</param>
    /// <param name="path">The resource path.</param>
    /// <returns>Null when there is no such resource.</returns>
    object? Load(Type type, string path);
}
