namespace Kestal.Dress;

/// <summary>Keeps the avatar on a book page in the dress that the player wears, whenever she changes it.</summary>
public sealed class WornDress : Component
{
    public Rig rig = null!;

    private int _shown;

    protected override void OnLateFrame(float deltaTime)
    {
        if (!UserInfoManager.Instance.IsLoaded)
            return;

        var worn = UserDataReader.Info.dressInfo.dressId;
        if (worn == _shown)
            return;

        _shown = worn;
        rig.SecondAtlas = NpcRigDataManager.Instance.GetRigAtlasAsset((int)NPCType.Me, worn);
    }
}
