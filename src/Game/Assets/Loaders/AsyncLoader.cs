namespace Kestal.Assets;

/// <summary>A load spread over frames, which does a step of its work each time it is asked. A routine may yield it.</summary>
public abstract class AsyncLoader : IWaitable
{
    public abstract bool IsDone { get; }

    public bool IsLoaded => IsDone;
}
