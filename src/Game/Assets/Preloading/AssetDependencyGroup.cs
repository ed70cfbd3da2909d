namespace Kestal.Assets;

/// <summary>What a scene or a kind of piece wants loaded before play: one record of the dependency pack.</summary>
public sealed class AssetDependencyGroup
{
    public const string PackName = "dep.db";

    public List<AssetDependency> groups = [];

    public AssetDependencyGroup Deserialize(KJSONObject json)
    {
        groups = [.. json.GetItems("groups").Select(entry => new AssetDependency().DeSerialize(entry))];
        return this;
    }

    public KJSONObject Serialize() =>
        KJSONObject.CreateDict().Set("groups", KJSONObject.CreateList(groups.Select(entry => entry.Serialize())));
}
