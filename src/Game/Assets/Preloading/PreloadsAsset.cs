namespace Kestal.Assets;

/// <summary>An order to load something ahead. The count is how many instances of a template the pool keeps ready.</summary>
public sealed record PreloadsAsset(string path, AssetType type, int count);
