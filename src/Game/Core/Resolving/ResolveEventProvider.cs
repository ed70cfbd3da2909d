namespace Kestal.Core;

/// <summary>A source of pending events.</summary>
public abstract class ResolveEventProvider
{
    public virtual int Id => 0;

    /// <summary>The event that is due now, or null.</summary>
    public abstract ResolveEvent? GetEvent();
}
