namespace Kestal.UI;

/// <summary>The actions of one screen element, by key.</summary>
public sealed class UIActionHolder
{
    private readonly Dictionary<string, UIAction> _map = [];

    public void Register(string key, UIAction action, bool replace = false)
    {
        if (replace || !_map.ContainsKey(key))
            _map[key] = action;
        else
            KLog.W("the {0} action has already existed", key);
    }

    /// <summary>Registers an animation that calls the continuation it is given when it has ended.</summary>
    public void Register(string key, Action<Action> animate) => Register(key, new UICallbackAction(animate));

    public UIAction GetOrRegister(string key, Func<UIAction> creator) => Get(key) ?? (_map[key] = creator());

    public UIAction? Get(string key) => _map.GetValueOrDefault(key);
}
