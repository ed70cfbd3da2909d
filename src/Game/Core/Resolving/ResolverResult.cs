namespace Kestal.Core;

/// <summary>How a <see cref="ResolverResult"/> ended.</summary>
public enum ResolveResultType
{
    None,
    Failed,
    Success,
}

/// <summary>The outcome of a piece of waiting work, with one callback for when it is known.</summary>
public class ResolverResult
{
    private Action? callback;

    public ResolveResultType ResultType { get; private set; }
    public bool IsResolving { get; private set; }

    public void StartResolve()
    {
        ResultType = ResolveResultType.None;
        IsResolving = true;
    }

    public void Resolved(ResolveResultType result)
    {
        ResultType = result;
        IsResolving = false;
        callback?.Invoke();
    }

    /// <summary>Calls back at once when the outcome is known; otherwise replaces the stored callback.</summary>
    public void OnResolved(Action onResolved)
    {
        if (ResultType == ResolveResultType.None)
            callback = onResolved;
        else
            onResolved();
    }
}
