namespace Kestal.Core;

/// <summary>
/// Runs pending events one after another, until the provider has none left, a handler breaks the chain, or the chain no
/// longer holds when the next event is due.
/// </summary>
/// <param name="holds">Asked before each event; once it answers false, the chain breaks there. None for always.</param>
public sealed class Resolver(Func<ResolveEvent?> eventProvider, Func<bool>? holds = null)
{
    private Action<bool>? _onComplete;
    private ResolveEvent? _resolveEvt;

    /// <param name="onComplete">Told whether the chain was broken.</param>
    public void StartResolve(Action<bool> onComplete)
    {
        _onComplete = onComplete;
        Resolve(true);
    }

    /// <summary>Goes on with the next event, or breaks the chain.</summary>
    public void Resolve(bool next)
    {
        if (next && holds?.Invoke() == false)
        {
            KLog.D("[Resolver] no longer holds after event {0}", _resolveEvt);
            next = false;
        }

        if (next && (_resolveEvt = eventProvider()) is { } evt)
        {
            evt.Handle(this);
            return;
        }

        if (next)
            KLog.D("[Resolver] completed");
        else
            KLog.D("[Resolver] breaked at event {0}", _resolveEvt);
        _resolveEvt = null;
        _onComplete?.Invoke(!next);
    }

    public override string ToString() => KString.Format("[Resolver] evt: {0}", _resolveEvt?.ToString() ?? "null");
}
