namespace Kestal.UI;

/// <summary>Sits on the root of every effect template; the manager knows an effect only through this.</summary>
public class BaseZentiEffect : Component
{
    /// <summary>The state that has this pooled object now. No other may move it or give it back.</summary>
    internal EffectState? User { get; set; }

    public virtual void Play()
    {
    }

    /// <summary>Runs just before the object goes back to the pool.</summary>
    protected internal virtual void OnDespawn()
    {
    }
}
