/*
 * Passes the calls of the two knots on to the cord's view. KnotChainService keeps a line listed
 * after it breaks, so calls can still arrive then; _isBreaking lets the break play once and
 * silences later wobbles.
 */
namespace Kestal.Match;

/// <summary>The cord between two knots of a chain. Once it breaks it answers to neither of them.</summary>
public sealed class KnotLineController(Contexts contexts, KnotLineView view) : BaseController(contexts)
{
    private ItemEntity _owner = null!;
    private bool _isBreaking;

    public override void Bind(Entity entity)
    {
        view.Link(entity, _contexts);
        _owner = (ItemEntity)entity;
    }

    public override void Update(float deltaTime) => view.DoUpdate(deltaTime);

    public void OnBorn() => view.PlayBorn();

    public void OnAffectByKnot()
    {
        if (!_isBreaking)
            view.PlayDongAni();
    }

    public void OnBreak()
    {
        if (_isBreaking)
            return;

        _isBreaking = true;
        view.PlayBreakAni(Destroy);
    }

    public void Hide()
    {
        // A knot can still reach a line that is already destroyed.
        if (_owner.IsEnabled)
            view.Hide();
    }

    public override void Destroy()
    {
        // Also set for a line destroyed without a break, so that later calls leave its view alone.
        _isBreaking = true;
        _owner.Destroy();
        view.Suicide();
    }
}
