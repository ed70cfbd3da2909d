namespace Kestal.Dress;

/// <summary>
/// The avatar as she is dressed up: with her silhouette behind her, a shadow as wide as her dress below and, where a mirror
/// stands with her, her reflection in it.
/// </summary>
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

    /// <summary>Her figure in a mirror, if one stands with her.</summary>
    private RigUI? _reflection;

    /// <summary>Gives her a figure in a mirror, which from then on wears what she wears and plays what she plays.</summary>
    public void ReflectIn(RigUI reflection) => _reflection = reflection;

    public void Init()
    {
        shadow.SetColor(shadowColor);
        shadow.ChangeSkeletonData(npc.graphic.Data);
        ratio = groudShadow.Box.ExtraSize.Y / groudShadow.Box.ExtraSize.X;
        if (_reflection is not { } reflection)
            return;

        // New data empties the reflection's tracks, so it takes up the clip that she is playing.
        reflection.ChangeSkeletonData(npc.graphic.Data);
        if (npc.graphic.Player.Current() is { } playing)
            reflection.Play(playing.Name, playing.Loops);
    }

    public void Play(string name, bool loop)
    {
        npc.Play(name, loop);
        shadow.Play(name, loop);
        _reflection?.Play(name, loop);
    }

    public void ChangeAtlas(int cid)
    {
        var atlas = NpcRigDataManager.Instance.GetRigAtlasAsset((int)NPCType.Me, cid);
        npc.ChangeAtlas(atlas);
        shadow.ChangeAtlas(atlas);
        _reflection?.ChangeAtlas(atlas);

        var size = DataManager.Instance.dataDressesRC1.Get(cid) is { } dress
            ? new Vector2(dress.width, ratio * dress.width)
            : UndressedShadow;
        groudShadow.SceneObject.StopAllActions();
        groudShadow.SceneObject.RunAction(new QXEaseBackInOut(new QXUISizeChangeTo(ResizeSeconds, size)));
    }
}
