/*
 * Animates a single knit cell and hands its look over to the shared KnitController. The slide ends
 * either when it is complete or when the cell is taken out, and both ways the whole knit is
 * refreshed.
 */
namespace Kestal.Match;

/// <summary>Shows one cell of knit growing in and unravelling. In between, the knit as a whole shows it.</summary>
public sealed class KnitItemView : ItemView
{
    public Transform piece = null!;
    public float scaleDuration;

    private KnitController Knit => _services.entityService.GetOrCreateKnit();

    public override void PlayBorn(bool isBornAni)
    {
        Transform.LocalPosition = _owner.position.pos;
        if (!isBornAni)
            return;

        rigController?.Play("bron");
        AreaSlide.Play(piece, _owner.slotPosition.pos, HasKnit, scaleDuration, OnSlideComplete);
    }

    public override void PlayOut(Action? releaseCB, Action? destroyCB)
    {
        // The cell may unravel while it is still growing in, so its slide is ended first.
        OnSlideComplete();
        SceneObject.RunEffect(particleHelper["dead"]).Detach();
        base.PlayOut(releaseCB, destroyCB);
    }

    public override void Hide() => Knit.Hide(_owner);

    protected override void OnPoolClean()
    {
        AreaSlide.End(piece);
        base.OnPoolClean();
    }

    /// <summary>
    /// A place off the grid or without a piece counts as no knit. Unlike KnitGrowth.IsKnit, this
    /// still counts a dying cell.
    /// </summary>
    private bool HasKnit(Int2 pos) => _contexts.Slots[pos]?.Piece?.Kind == ItemType.Knit;

    private void OnSlideComplete()
    {
        AreaSlide.End(piece);
        Knit.Refresh();
        Knit.Dirty();
    }
}
