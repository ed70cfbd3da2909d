namespace Kestal.Actions;

/// <summary>Steps the common catalog from the root's update list.</summary>
public sealed class DefaultActionManagerHolder : Component, IUpdate, IActionManagerHolder
{
    private ZentiActionManager? _actionManager;

    public void Init() => Zenti.Instance.RegisterUpdate(this);

    public void OnAttach(ZentiActionManager manager) => _actionManager = manager;

    public void OnDetach(ZentiActionManager manager) => _actionManager = null;

    public void DoUpdate(float deltaTime) => _actionManager?.DoUpdate(deltaTime);
}
