/*
 * Takes hit points off the glue until none are left, then collects it if the goal still wants it,
 * frees the piece and plays the death clip. The piece is freed before that clip starts, so the
 * blob dies where it stands while the piece can move on. Destroy runs when the clip ends.
 */
namespace Kestal.Match;

/// <summary>Glue on one piece. It moves with the piece and takes its hits.</summary>
public sealed class GluewaterController(Contexts contexts, GluewaterView view) : LayerController(contexts, view)
{
    private bool _isReleased;

    public GluewaterView View { get; } = view;

    public override void OnHit(Eliminate hit) => OnHpReduce(MatchUtil.GetEliminatePoint(hit.type));

    public override void OnParentChanged(ItemView parent) => View.OnParentChanged(parent);

    /// <summary>
    /// Takes all the hit points left, so one blow finishes the glue whatever its strength.
    /// </summary>
    public override void OnHammered() => OnHpReduce(Owner.hp.val);

    public void OnHpReduce(int reduce)
    {
        Owner.ReplaceHp(Owner.hp.val - reduce);
        if (Owner.hp.val > 0)
        {
            View.OnHpChanged();
            return;
        }

        if (_collectService.IsCollectable(ItemType.Gluewater, 1))
            _collectService.CollectFrom(View.Transform.Position, ItemType.Gluewater);
        OnRelease();
        View.OnDead(Destroy);
    }

    public override void Destroy()
    {
        // Frees the piece also when the glue is destroyed without having died. After a death,
        // _isReleased makes this second call do nothing.
        OnRelease();
        base.Destroy();
    }

    private void OnRelease()
    {
        if (_isReleased)
            return;

        _isReleased = true;
        // The piece may be gone by now, or have lost its reference already.
        if (Owner.gluewater.attachTo is { IsEnabled: true, hasGluewaterRef: true } piece)
            piece.RemoveGluewaterRef();
        View.Detach();
    }
}
