/*
 * Spawn adds and starts a state, and DoUpdate advances the running ones and despawns those already
 * stopped.
 */
namespace Kestal.UI;

/// <summary>The running effects of one owner.</summary>
internal sealed class EffectHolder(SceneObject owner)
{
    private readonly List<EffectState> states = [];

    public SceneObject Owner => owner;

    public bool IsEmpty => states.Count == 0;

    public EffectState Spawn(EffectConfig config, BaseZentiEffect system)
    {
        var state = new EffectState(owner.Transform, config, system);
        states.Add(state);
        state.Init();
        return state;
    }

    public void DoUpdate(float deltaTime)
    {
        for (var i = 0; i < states.Count;)
        {
            var state = states[i];
            if (state.IsStopped)
            {
                // The index stays put, because the last state now fills this slot and still needs
                // its turn.
                states.SwapRemoveAt(i);
                state.Despawn();
            }
            else
            {
                // A state that stops here is despawned on the next pass.
                state.Update(deltaTime);
                i++;
            }
        }
    }

    /// <summary>
    /// Leaves the list filled, so the holder must be dropped afterwards.
    /// </summary>
    public void Purge() => states.ForEach(state => state.Despawn());
}
