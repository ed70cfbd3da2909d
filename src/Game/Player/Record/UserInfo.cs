using Kestal.Dress;
using Kestal.Story;
using Kestal.Tasks;
using Kestal.Tutorial;

namespace Kestal.Player;

/// <summary>The kinds of account at the publisher.</summary>
public enum AcctType
{
    None,
    PlumcrestGuest,
    Facebook,
}

/// <summary>Everything that is saved about one player. Its JSON form goes to the disk and to the game server.</summary>
public sealed class UserInfo
{
    internal const string PackageKey = "packageJson";
    internal const string LevelKey = "levelInfo";

    private const string AcctTypeKey = "acctType";
    private const string TokenKey = "token";
    private const string SyncCountKey = "syncCount";

    public string devId = "";
    public string userId = "";
    public string sdk_open_id = "";
    public string token = "";

    public readonly BasicInfo basicInfo = new();
    public readonly PackageInfo packageInfo = new();
    public readonly RelationInfo relationInfo = new();
    public readonly EnergyInfo energyInfo = new();
    public readonly UserSceneInfo sceneInfo = new();
    public readonly PrefInfo perfInfo = new();
    public readonly LevelInfo levelInfo = new();
    public readonly DressInfo dressInfo = new();
    public readonly TaskInfo taskInfo = new();
    public readonly TutorialInfo tutorialInfo = new();
    public readonly QuestionInfo questionInfo = new();
    public readonly SignInInfo signInfo = new();
    public readonly ActivityInfo activityInfo = new();
    public readonly MailClaimInfo mailClaimInfo = new();
    public readonly PaidOrderInfo paidOrderInfo = new();

    public readonly EvaluateInfo evaluateInfo = new();

    public readonly FaceBookUserData facebookInfo = new();

    /// <summary>
    /// How many times this record was queued for upload. It reaches the disk before the snapshot reaches the queue, so a
    /// record that counts more than the queue has taken was changed by a save whose upload a kill lost.
    /// </summary>
    public int syncCount;

    /// <summary>A preference of this device, so that a record from the server does not change it.</summary>
    public AcctType acctType
    {
        get => (AcctType)World.Current.Host.Preferences.GetInt(AcctTypeKey, (int)AcctType.PlumcrestGuest);
        set => World.Current.Host.Preferences.Set(AcctTypeKey, (int)value);
    }

    private string DeviceId => devId.Length > 0 ? devId : GameConfig.GetUniqueDeviceIdentifier();

    private (string Key, Func<KJSONObject> Write, Action<KJSONObject> Read)[] Sections =>
    [
        ("basicInfo", basicInfo.SerializeToJson, basicInfo.Deserialize),
        (PackageKey, packageInfo.SerializeToJson, packageInfo.DeserializeFromJson),
        ("energyInfo", energyInfo.SerializeToJson, energyInfo.Deserialize),
        (LevelKey, levelInfo.SerializeToJson, levelInfo.DeserializeFromJson),
        ("dressInfo", dressInfo.SerializeToJson, dressInfo.DeserializeFromJson),
        ("taskInfo", taskInfo.Serialize, taskInfo.Desrialize),
        ("relationInfo", relationInfo.SerializeToJson, relationInfo.DeserializeFromJson),
        ("sceneInfo", sceneInfo.SerializeToJson, sceneInfo.DeserializeFromJson),
        ("prefInfo", perfInfo.SerializeToJson, perfInfo.DeserializeFromJson),
        ("tutorial", tutorialInfo.Serialize, tutorialInfo.Deserialize),
        ("markInfo", questionInfo.Serialize, questionInfo.Deserialize),
        ("signInInfo", signInfo.Serialize, signInfo.Deserialize),
        ("activityInfo", activityInfo.Serialize, activityInfo.Deserialize),
        ("mailClaims", mailClaimInfo.Serialize, mailClaimInfo.Deserialize),
        ("paidOrders", paidOrderInfo.Serialize, paidOrderInfo.Deserialize),
        ("evaluateInfo", evaluateInfo.Serialize, evaluateInfo.Deserialize),
        ("facebookInfo", facebookInfo.Serialize, facebookInfo.Deserialize),
    ];

    public static UserInfo Create(KJSONObject? json)
    {
        var info = new UserInfo();
        info.DeserializeFromJson(json is { isNull: false } ? json : KJSONObject.CreateDict());
        return info;
    }

    /// <summary>The record in a text from the disk or the server; null unless it is one that can be played on.</summary>
    public static UserInfo? TryParse(string? text)
    {
        try
        {
            return Create(KJSON.Deserialize(text)) is { levelInfo.level: > 0 } info ? info : null;
        }
        catch (Exception error) when (KJSON.IsShapeError(error))
        {
            KLog.W("[User] the record is malformed: {0}", error.Message);
            return null;
        }
    }

    /// <summary>The record in a copy as it travels to and from the server, the Base64 of its JSON text; null as above.</summary>
    /// <remarks>The local server checks uploads with it, on a thread of its own.</remarks>
    public static UserInfo? FromCopy(string base64) => TryParse(SyncConflict.Decode(base64));

    public void DeserializeFromJson(KJSONObject json)
    {
        devId = json.GetString("devId") is { Length: > 0 } id ? id : GameConfig.GetUniqueDeviceIdentifier();
        userId = json.GetString("userId");
        sdk_open_id = json.GetString("sdk_open_id");
        token = Vault.Current.Open(json.GetString(TokenKey)) ?? "";
        foreach (var (key, _, read) in Sections)
        {
            if (json.TryGet(key, out var section))
                read(section);
        }

        syncCount = json.GetInt(SyncCountKey);
    }

    /// <summary>The form that is uploaded, with the token in clear as the server expects it.</summary>
    public KJSONObject SerializeToJson()
    {
        var json = KJSONObject.CreateDict()
            .Set("devId", DeviceId)
            .Set("userId", userId)
            .Set("sdk_open_id", sdk_open_id)
            .Set(TokenKey, token)
            .Set(AcctTypeKey, (int)acctType);
        foreach (var (key, write, _) in Sections)
            json.Set(key, write());
        return json.Set(SyncCountKey, syncCount);
    }

    /// <summary>The form that is written to the disk. A token that cannot be sealed is left out: a login renews it.</summary>
    public KJSONObject SerializeForStorage() =>
        SerializeToJson().Set(TokenKey, token.Length > 0 ? Vault.Current.Seal(token) ?? "" : "");
}
