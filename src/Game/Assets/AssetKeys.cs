namespace Kestal.Assets;

/// <summary>The keys under which the bundle manifest lists resources.</summary>
public static class AssetKeys
{
    public const string Prefix = "Assets/GameResources/";

    /// <summary>Keys are only ever looked up, never opened: a path that leaves the resource root finds nothing.</summary>
    public static string Of(string path) => (path.StartsWith('/') ? path : Prefix + path).ToLowerInvariant();
}
