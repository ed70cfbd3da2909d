namespace Kestal.Story;

/// <summary>The characters that the player knows, in the order they met.</summary>
public sealed class RelationInfo
{
    public readonly List<Relation> relations = [];

    public KJSONObject SerializeToJson() =>
        KJSONObject.CreateDict().Set("relations", KJSONObject.CreateList(relations.Select(each => each.SerializeToJson())));

    public void DeserializeFromJson(KJSONObject json) =>
        relations.AddRange(json.GetItems("relations").Select(Relation.DeserializeFromJson));
}
