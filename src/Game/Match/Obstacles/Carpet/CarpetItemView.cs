namespace Kestal.Match;

/// <summary>Shows a patch of carpet sliding into its cell.</summary>
public sealed class CarpetItemView : BaseView
{
    private const string LaidEvent = "BeginDisapear";

    public Transform piece = null!;
    public float scaleDuration;

    private Int2 _cell;

    public override void Link(Entity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        var owner = (GameEntity)entity;
        (_cell, Transform.LocalPosition) = (owner.slotPosition.pos, owner.position.pos);
        rigController?.Init();
    }

    /// <summary>Calls back when the patch has given way to the carpet, and again when nothing is left to show.</summary>
    public void PlayBorn(Action laidCB, Action endCB)
    {
        rigController?.SetEventAware(LaidEvent, () =>
        {
            AreaSlide.End(piece);
            laidCB();
        });
        rigController?.Play(PieceClips.Born, endCB);
        AreaSlide.Play(piece, _cell, pos => _contexts.Slots[pos] is { hasCarpetRef: true }, scaleDuration);
    }

    protected override void OnPoolClean()
    {
        AreaSlide.End(piece);
        rigController?.SetEventAware(LaidEvent, null);
        base.OnPoolClean();
    }
}
