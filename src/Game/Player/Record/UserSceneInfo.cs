/*
 * Keeps a list of unlocked scenes with a status each, plus two flags, and converts them to and
 * from JSON. Lookups go through Find, which returns the first entry with the id, or null.
 * Unlocking a scene and marking all of them save the record at once, while SetSceneMark changes
 * memory only and leaves the save to its caller.
 */
namespace Kestal.Player;

/// <summary>The scenes of the home that the player has unlocked.</summary>
public sealed class UserSceneInfo
{
    public List<SceneData> SceneList { get; } = [];
    public List<int> SceneIds => [.. SceneList.Select(scene => scene.SceneId)];

    /// <summary>An outdoor scene was unlocked since the player last opened the recall page.</summary>
    public bool FlipMark { get; set; }
    public bool SceneMapChecked { get; set; }

    public bool IsUnLockScene(int sceneId) => Find(sceneId) is not null;

    public void UnLockScene(int sceneId)
    {
        if (IsUnLockScene(sceneId))
            return;

        SceneList.Add(new SceneData(sceneId, SceneStatus.Unmarked));
        // An indoor scene, id 2000 or above, leaves a flag that is already set as it is.
        FlipMark |= SceneData.IsOutdoorScene(sceneId);
        UserInfoManager.Instance.SaveData();
    }

    public void SetSceneMark(int sceneId, SceneStatus status) => Find(sceneId)?.SceneState = status;

    public void AllSceneOnMapMarked()
    {
        SceneList.ForEach(scene => scene.SceneState = SceneStatus.Marked);
        UserInfoManager.Instance.SaveData();
    }

    public void Reset() => SceneList.Clear();

    public KJSONObject SerializeToJson() => KJSONObject.CreateDict()
        .Set("sceneInfos", KJSONObject.CreateList(SceneList.Select(scene => scene.Code)))
        .Set("flipMark", FlipMark)
        .Set("sceneMapChecked", SceneMapChecked);

    public void DeserializeFromJson(KJSONObject json)
    {
        // Has to run before sceneInfos is read, because it writes that key: a bare id 1005 becomes
        // code 10051, which FromCode splits into scene 1005 and status 1, Unmarked.
        UpgradeData(json);
        Reset();
        SceneList.AddRange(json.GetItems("sceneInfos").Select(code => SceneData.FromCode(code.i)));
        FlipMark = json.GetBool("flipMark", true);
        SceneMapChecked = json.GetBool("sceneMapChecked");
    }

    /// <summary>Older records list bare scene ids.</summary>
    private static void UpgradeData(KJSONObject json)
    {
        if (!json.TryGet("scenes", out var ids))
            return;

        var codes = ids.Items.Select(id => new SceneData(id.i, SceneStatus.Unmarked).Code);
        json.Set("sceneInfos", KJSONObject.CreateList(codes));
    }

    private SceneData? Find(int sceneId) => SceneList.Find(scene => scene.SceneId == sceneId);
}
