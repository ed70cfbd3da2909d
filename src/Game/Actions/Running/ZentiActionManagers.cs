namespace Kestal.Actions;

/// <summary>The action manager of each catalog, on the root object.</summary>
public sealed class ZentiActionManagers : Component
{
    private readonly ZentiActionManager[] _actionManagers = [new(ActionCatalogs.Common), new(ActionCatalogs.Match)];

    public static ZentiActionManagers Instance => Zenti.Instance.zentiActionManagers;

    /// <summary>Hands the common catalog to the root's holder. A running level steps the other itself.</summary>
    public void Init() => _actionManagers[ActionCatalogs.Common].Attach(Zenti.Instance.defaultActionManagerHolder);

    public ZentiActionManager? GetByCatalog(int catalog) =>
        catalog >= 0 && catalog < _actionManagers.Length ? _actionManagers[catalog] : null;

    public void StopAllActions(SceneObject target)
    {
        foreach (var manager in _actionManagers)
            manager.RemoveAllActionsFromTarget(target);
    }
}
