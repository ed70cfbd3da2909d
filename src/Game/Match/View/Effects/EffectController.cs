namespace Kestal.Match;

/// <summary>Shows an effect once, and then destroys its entity and its view.</summary>
public sealed class EffectController(Contexts contexts, EffectView view) : BaseController(contexts)
{
    private Entity? _owner;

    public override void Bind(Entity e)
    {
        _owner = e;
        view.Link(e, _contexts);
    }

    public void OnEffectOn() => view.Show(Destroy);

    public override void Update(float deltaTime) => view.DoUpdate(deltaTime);

    public override void Destroy()
    {
        if (_owner is null)
            return;

        _owner.Destroy();
        _owner = null;
        view.Suicide();
    }
}
