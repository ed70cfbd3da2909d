namespace Kestal.Story;

/// <summary>What a graph is for. Only authoring reads it.</summary>
public enum GraphType
{
    Dialog = 0,
    Task = 1,
    Graph = 2,
    MainTask = 3,
}
