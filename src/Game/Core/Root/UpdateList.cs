namespace Kestal.Core;

/// <summary>The updaters that receive the frame time, in order. Updaters may come and go during a pass.</summary>
public sealed class UpdateList
{
    private readonly List<UpdateState> states = [];
    private readonly Dictionary<IUpdate, UpdateState> holders = [];

    /// <summary>Those registered now, in the order of the next pass.</summary>
    public IEnumerable<IUpdate> Updaters => states.Where(state => !state.isRemoved).Select(state => state.update);

    public void AddUpdate(IUpdate update)
    {
        if (!holders.ContainsKey(update))
            states.Add(holders[update] = new UpdateState(update));
    }

    public void RemoveUpdate(IUpdate update)
    {
        if (holders.Remove(update, out var state))
            state.isRemoved = true;
    }

    public void DoUpdate(float deltaTime)
    {
        // The count is read anew at each step, so an updater added during the pass is reached in it.
        for (var i = 0; i < states.Count; i++)
        {
            if (!states[i].isRemoved)
                states[i].update.DoUpdate(deltaTime);
        }

        for (var i = 0; i < states.Count;)
        {
            if (states[i].isRemoved)
                states.SwapRemoveAt(i);
            else
                i++;
        }
    }

    private sealed class UpdateState(IUpdate update)
    {
        public readonly IUpdate update = update;
        public bool isRemoved;
    }
}
