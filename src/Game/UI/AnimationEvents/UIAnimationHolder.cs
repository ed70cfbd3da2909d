namespace Kestal.UI;

/// <summary>Fires an animation event at a panel's items, at once or staggered, and tells when all have finished.</summary>
public sealed class UIAnimationHolder : Component
{
    private readonly List<UIAnimationAware> _awares = [];

    public event Action? AllEventCompleteListener;

    public IReadOnlyList<UIAnimationAware> awares => _awares;

    public void AddAware(UIAnimationAware aware) => _awares.Add(aware);

    public void ClearAware() => _awares.Clear();

    public void RemoveAllListeners() => AllEventCompleteListener = null;

    public UiActionState Fire(UIAnimationType type, float interval = 0, float baseDelay = 0) =>
        Fire((int)type, interval, baseDelay);

    public UiActionState Fire(int type, float interval = 0, float baseDelay = 0) =>
        Fire(_awares.Index(), type, interval, baseDelay);

    /// <summary>Calls the items from the last to the first; each still gets the delay of its own place.</summary>
    public void ReverseFire(int type, float interval, float baseDelay) =>
        Fire(_awares.Index().Reverse(), type, interval, baseDelay);

    private UiActionState Fire(IEnumerable<(int Index, UIAnimationAware Item)> order, int type, float interval, float baseDelay)
    {
        var state = new UiActionState();
        var finished = 0;
        var items = order.ToArray();
        if (items.Length == 0)
            CountOne();
        foreach (var (index, aware) in items)
            aware.OnUiEvent(type, index * interval + baseDelay, CountOne);
        return state;

        void CountOne()
        {
            if (++finished < _awares.Count)
                return;

            AllEventCompleteListener?.Invoke();
            state.IsDone = true;
        }
    }
}
