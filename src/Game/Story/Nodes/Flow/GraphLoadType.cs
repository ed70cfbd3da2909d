namespace Kestal.Story;

/// <summary>How a container chooses its nested graph from the task's character.</summary>
public enum GraphLoadType
{
    None = 0,
    Visit = 1,
    Date = 2,
}
