namespace Kestal.Dress;

/// <summary>
/// Keeps a rig that draws the player, on a book page or in a story's display, in the dress she wears, whenever she
/// changes it.
/// </summary>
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
