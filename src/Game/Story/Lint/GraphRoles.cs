namespace Kestal.Story;

/// <summary>Tells the <see cref="GraphRole"/> of a graph from its name.</summary>
public static class GraphRoles
{
    private const string SideTaskGraph = "Story";

    public static GraphRole Of(string name) => name.Split('/') switch
    {
        ["story", _, ..] or [_, SideTaskGraph] => GraphRole.Task,
        ["init", _, ..] => GraphRole.Opening,
        ["visit", "Dialog", _, ..] or ["date", "Common", _, ..] => GraphRole.Nested,
        _ => GraphRole.Free,
    };

    /// <summary>What the editor would call such a graph.</summary>
    public static GraphType TypeOf(GraphRole role) => role switch
    {
        GraphRole.Task or GraphRole.Opening => GraphType.Task,
        GraphRole.Nested => GraphType.Dialog,
        _ => GraphType.Graph,
    };
}
