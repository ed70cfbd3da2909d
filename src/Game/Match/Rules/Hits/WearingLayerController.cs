namespace Kestal.Match;

/// <summary>Base of covers and grounds, which lose hit points to every hit until they are gone.</summary>
public abstract class WearingLayerController(Contexts contexts, BaseView view) : LayerController(contexts, view)
{
    public sealed override void OnHit(Eliminate hit) => Wear(MatchUtil.GetEliminatePoint(hit.type));

    public sealed override void OnHammered() => Wear(Owner.hp.val);

    public abstract void OnHp();

    public abstract void OnDead();

    private void Wear(int points)
    {
        var left = Math.Max(0, Owner.hp.val - points);
        Owner.ReplaceHp(left);
        OnHp();
        if (left == 0)
            OnDead();
    }
}
