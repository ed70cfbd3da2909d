namespace Kestal.Story;

/// <summary>What a node answers at a tick: it goes on, or it has completed.</summary>
public enum NodeResult
{
    Running = 0,
    Success = 1,
}
