namespace Kestal.Match;

/// <summary>Base of the controllers that own one game entity and its view, and end both together.</summary>
public abstract class ViewController(Contexts contexts, BaseView view) : BaseController(contexts)
{
    public GameEntity Owner { get; private set; } = null!;

    public override void Bind(Entity entity)
    {
        Owner = (GameEntity)entity;
        view.Link(entity, _contexts);
    }

    public override void Update(float deltaTime) => view.DoUpdate(deltaTime);

    /// <summary>The board is being taken down.</summary>
    public virtual void Hide() => view.Hide();

    /// <summary>Harmless twice.</summary>
    public override void Destroy()
    {
        if (!Owner.IsEnabled)
            return;

        Owner.Destroy();
        view.Suicide();
    }
}
