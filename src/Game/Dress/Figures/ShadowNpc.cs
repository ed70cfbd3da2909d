namespace Kestal.Dress;

/// <summary>The avatar as she is dressed up: with her silhouette behind her and a shadow as wide as her dress below.</summary>
public sealed class ShadowNpc : Component
{
    private const float ResizeSeconds = 0.18f;
    private static readonly Vector2 UndressedShadow = new(400, 160);

    public RigUI npc = null!;
    public RigUI shadow = null!;
    public Transform groudShadow = null!;
    public Color shadowColor = Color.Black;

    /// <summary>The ground shadow's height over its width.</summary>
    private float ratio;

    public void Init()
    {
        shadow.SetColor(shadowColor);
        shadow.ChangeSkeletonData(npc.graphic.Data);
        ratio = groudShadow.Box.ExtraSize.Y / groudShadow.Box.ExtraSize.X;
    }

    public void Play(string name, bool loop)
    {
        npc.Play(name, loop);
        shadow.Play(name, loop);
    }

    public void ChangeAtlas(int cid)
    {
        var atlas = NpcRigDataManager.Instance.GetRigAtlasAsset((int)NPCType.Me, cid);
        npc.ChangeAtlas(atlas);
        shadow.ChangeAtlas(atlas);

        var size = DataManager.Instance.dataDressesRC1.Get(cid) is { } dress
            ? new Vector2(dress.width, ratio * dress.width)
            : UndressedShadow;
        groudShadow.SceneObject.StopAllActions();
        groudShadow.SceneObject.RunAction(new QXEaseBackInOut(new QXUISizeChangeTo(ResizeSeconds, size)));
    }
}
