namespace Kestal.Match;

/// <summary>A knot, which tugs at its lines when it is hit and takes them along when it breaks.</summary>
public sealed class KnotController(Contexts contexts, KnotView view) : ItemController(contexts, view)
{
    private readonly KnotView _view = view;

    public override void OnHp()
    {
        SoundManager.Instance.PlayEffect("Match/n18_Knot_single");
        GetLinkKnotLines().ForEach(line => line.OnAffectByKnot());
        base.OnHp();
    }

    /// <summary>The cell is free once the knot has come undone; the entity lasts until it has dropped off the screen.</summary>
    public override void OnDead()
    {
        if (Owner.isDying)
            return;

        Owner.isDying = true;
        BreakKnotLine();
        SoundManager.Instance.PlayEffect("Match/n18_Knot");
        _view.PlayOut(OnReleaseSlot, () => _view.MoveOut(Destroy));
    }

    public override void OnImmediateDead()
    {
        BreakKnotLine();
        base.OnImmediateDead();
    }

    public override void Hide()
    {
        GetLinkKnotLines().ForEach(line => line.Hide());
        base.Hide();
    }

    private void BreakKnotLine() => GetLinkKnotLines().ForEach(line => line.OnBreak());

    private List<KnotLineController> GetLinkKnotLines() =>
        _services.knotChainService.GetLinesAt(Owner.knot.sign, Owner.knot.index);
}
