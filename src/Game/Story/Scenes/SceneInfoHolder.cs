namespace Kestal.Story;

/// <summary>The book's page and open house where the task plays now; 0 for none.</summary>
public sealed class SceneInfoHolder : DataHolder
{
    public int SceneId { get; set; }

    public int HouseId { get; set; }

    public override ContextDataType ContextDataType => ContextDataType.SceneInfo;

    public override SnapShot GetSnapShot() => new SceneSnapShot(SceneId, HouseId);

    public override KJSONObject Serialize() => KJSONObject.CreateDict().Set("sceneId", SceneId).Set("houseId", HouseId);

    public override void DeSerialize(KJSONObject json)
    {
        SceneId = json.GetInt("sceneId");
        HouseId = json.GetInt("houseId");
    }
}
