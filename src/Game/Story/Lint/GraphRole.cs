namespace Kestal.Story;

/// <summary>What a graph is, by its name: a task's own graph, the opening's, one nested in another, or none of them.</summary>
public enum GraphRole
{
    /// <summary>Any other graph, such as those below "dev/".</summary>
    Free,

    /// <summary>A story episode ("story/101/10101") or the graph of a side task ("visit/Story").</summary>
    Task,

    /// <summary>The opening of a new player ("init/Task_Init").</summary>
    Opening,

    /// <summary>A conversation that a container runs ("visit/Dialog/dialog_3001", "date/Common/2001").</summary>
    Nested,
}
