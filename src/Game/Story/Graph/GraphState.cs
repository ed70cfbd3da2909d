namespace Kestal.Story;

/// <summary>Where a graph is in its life: loaded and waiting, paused, walking its nodes, or ended.</summary>
public enum GraphState
{
    None = 0,
    Idled = 1,
    Paused = 2,
    Running = 3,
    Finished = 4,
}
