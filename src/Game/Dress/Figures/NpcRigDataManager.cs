namespace Kestal.Dress;

/// <summary>Loads and keeps the characters' rigs, and the avatar's atlas for each dress.</summary>
public sealed class NpcRigDataManager : Component
{
    private const int Avatar = (int)NPCType.Me;
    private const int KeysPerCharacter = 10000;
    private const string AvatarRig = "Me/rig/Face/skeleton_SkeletonData";
    private const string AssetEnding = ".asset";
    private const string PictureEnding = ".png";

    private readonly Dictionary<int, PictureSheet?> atlasPool = [];
    private readonly Dictionary<int, RigData?> dataPool = [];

    public static NpcRigDataManager Instance => Zenti.Instance.rigDataManager;

    public RigData? GetSkeletonData(int npcId) =>
        dataPool[npcId] = dataPool.GetValueOrDefault(npcId) ?? AssetsUtil.GetData<RigData>(RigPathOf(npcId));

    /// <summary>Only the avatar has dresses. A miss is remembered too, so that it is reported once.</summary>
    public PictureSheet? GetRigAtlasAsset(int npcId, int clothId)
    {
        var key = npcId * KeysPerCharacter + clothId;
        if (!atlasPool.TryGetValue(key, out var atlas))
            atlasPool[key] = atlas = LoadAtlas(npcId, clothId);
        return atlas;
    }

    /// <summary>The avatar's atlas for the dress that the player wears.</summary>
    public PictureSheet? GetWornAtlas() => GetRigAtlasAsset(Avatar, UserInfoManager.Instance.Info.dressInfo.dressId);

    public void Preload(NPCType npc)
    {
        GetSkeletonData((int)npc);
        if (npc == NPCType.Me && UserInfoManager.Instance.IsLoaded)
            GetWornAtlas();
    }

    public void Purge()
    {
        atlasPool.Clear();
        dataPool.Clear();
    }

    /// <summary>The rig of a character's figure, named as content names it.</summary>
    public static string RigNameOf(int npcId) =>
        npcId == Avatar ? AvatarRig : KString.Format("Npcs/{0}/rig/skeleton_SkeletonData", npcId);

    /// <summary>The picture sheet of the avatar in a dress, named as content names it.</summary>
    public static string DressAtlasOf(int clothId) => KString.Format("Me/rig/{0}/{0}_atlas", clothId);

    private static string RigPathOf(int npcId) => RigNameOf(npcId) + AssetEnding;

    private static PictureSheet? LoadAtlas(int npcId, int clothId)
    {
        if (npcId == Avatar)
            return ResManager.Instance.Load(DressAtlasOf(clothId) + PictureEnding);

        Log.Error("other npc not support change cloth");
        return null;
    }
}
