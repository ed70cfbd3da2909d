namespace Kestal.Match;

/// <summary>The icon of a piece that a wrapper has taken.</summary>
public sealed class WrapperFlyTarget : Component
{
    public SpriteRenderer spRender = null!;

    /// <summary>Stands at a point of the world, but at the depth of its layer.</summary>
    public void Init(CellWrapperCond cond, Vector3 position)
    {
        spRender.Sprite = WrapperIcons.Of(cond);
        Transform.Position = position;
        Transform.SetAxisZ(0);
        SceneObject.SetActive(true);
    }

    public void Suicide()
    {
        this.StopAllActions();
        SceneObject.SetActive(false);
        if (ZentiPool.IsInstantiated)
            ZentiPool.Instance.Despawn(SceneObject);
    }
}
