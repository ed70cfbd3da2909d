namespace Kestal.Match;

/// <summary>One swing of the hammer, which marks its cell at the moment of impact.</summary>
public sealed class HammerController(Contexts contexts, HammerView view) : ViewController(contexts, view)
{
    private readonly HammerView _view = view;

    public void Trigger() =>
        _view.PlayHammerAni(onHit: () => _slots[Owner.hammer.slotPos]!.isHammerHitted = true, onEnd: Destroy);
}
