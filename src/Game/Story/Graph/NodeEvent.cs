namespace Kestal.Story;

/// <summary>What listeners of a graph hear about each node.</summary>
public enum NodeEvent
{
    BeforeStart = 0,
    AfterComplete = 1,
}
