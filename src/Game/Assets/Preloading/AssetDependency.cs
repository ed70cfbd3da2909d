/*
 * Converts one entry of a dependency group to and from JSON. The type is stored as the AssetType's
 * number, so renumbering that enum changes what existing records mean.
 */
namespace Kestal.Assets;

/// <summary>The resources of one kind that a group needs.</summary>
public sealed class AssetDependency
{
    public AssetType assetType;
    public string[] paths = [];

    public AssetDependency DeSerialize(KJSONObject json)
    {
        assetType = (AssetType)json.GetInt("type");
        paths = [.. json.GetItems("paths").Select(path => path.s)];
        return this;
    }

    public KJSONObject Serialize() =>
        KJSONObject.CreateDict().Set("type", (int)assetType).Set("paths", KJSONObject.CreateList(paths));
}
