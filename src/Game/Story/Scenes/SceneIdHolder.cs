namespace Kestal.Story;

/// <summary>The scene chosen for the task, a row of the scene table; 0 until one is chosen.</summary>
public sealed class SceneIdHolder : DataHolder
{
    public int SceneId { get; set; }

    public override ContextDataType ContextDataType => ContextDataType.ChooseScene;

    public override KJSONObject Serialize() => KJSONObject.CreateDict().Set("sceneId", SceneId);

    public override void DeSerialize(KJSONObject json) => SceneId = json.GetInt("sceneId");
}
