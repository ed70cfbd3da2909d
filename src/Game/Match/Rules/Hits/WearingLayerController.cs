namespace Kestal.Match;

/// <summary>Base of covers and grounds, which lose hit points to every hit until they are gone.</summary>
public abstract class WearingLayerController(Contexts contexts, BaseView view) : LayerController(contexts, view)
{
    public sealed override void OnHit(Eliminate hit)
    {
        var left = Math.Max(0, Owner.hp.val - MatchUtil.GetEliminatePoint(hit.type));
        Owner.ReplaceHp(left);
        OnHp();
        if (left == 0)
            OnDead();
    }

    public abstract void OnHp();

    public abstract void OnDead();
}
