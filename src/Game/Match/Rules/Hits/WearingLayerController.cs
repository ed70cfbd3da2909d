namespace Kestal.Match;

/// <summary>Base of covers and grounds, which lose hit points to every hit until they are gone.</summary>
public abstract class WearingLayerController(Contexts contexts) : LayerController(contexts)
{
    public GameEntity Owner { get; private set; } = null!;

    public override void Bind(Entity entity) => Owner = (GameEntity)entity;

    /// <summary>A layer without hit points goes at the first hit.</summary>
    public sealed override void OnHit(Eliminate hit)
    {
        var left = Math.Max(0, (Owner.hasHp ? Owner.hp.val : 0) - MatchUtil.GetEliminatePoint(hit.type));
        Owner.ReplaceHp(left);
        OnHp();
        if (left == 0)
            OnDead();
    }

    public abstract void OnHp();

    public abstract void OnDead();
}
