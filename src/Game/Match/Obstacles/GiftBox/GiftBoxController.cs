namespace Kestal.Match;

/// <summary>A gift box over two by two cells. It takes one hurt from each match or blast, and lets four bears out.</summary>
public sealed class GiftBoxController(Contexts contexts, GiftBoxView view) : LayerController(contexts, view)
{
    private readonly Dictionary<EliminateAction, List<int>> _actions = [];
    private bool _isDead;

    public void OnBorn() => view.PlayBorn(Owner.giftBox.baseHp);

    public override void OnHit(Eliminate hit) => OnHurtHp(hit.action, hit.actionTag, MatchUtil.GetEliminatePoint(hit.type));

    public override void OnSideMatch(MatchEliminated match) => OnHurtHp(match.action, match.actionTag, 1);

    public override void OnHammered()
    {
        if (_isDead)
            return;

        Owner.ReplaceHp(0);
        Die();
    }

    /// <summary>All the hits that one match or one special piece deals count as one.</summary>
    public void OnHurtHp(EliminateAction action, int actionTag, int hurt)
    {
        if (_isDead)
            return;

        if (!_actions.TryGetValue(action, out var tags))
            _actions[action] = tags = [];
        if (tags.Contains(actionTag))
            return;

        tags.Add(actionTag);
        Owner.ReplaceHp(Owner.hp.val - hurt);
        if (Owner.hp.val < 1)
            Die();
        else
            view.OnHpChanged(Owner.hp.val);
    }

    private void Die()
    {
        _isDead = true;
        view.PlayDead(LetOutBear, Release);
    }

    /// <summary>The opening may be cut short when the board is taken down; then the box is gone already.</summary>
    private void LetOutBear(int bornIdx)
    {
        if (!Owner.IsEnabled)
            return;

        var at = Owner.giftBox.pos;
        var bear = _entityService.CreateBear(at, bornIdx);
        bear.isBearWaitTarget = true;
    }

    private void Release()
    {
        if (!Owner.IsEnabled)
            return;

        _services.giftBoxService.ReleaseGiftBox(Owner);
        Destroy();
    }
}
