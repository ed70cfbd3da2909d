namespace Kestal.Story;

/// <summary>Tells the <see cref="GraphRole"/> of a graph from its name.</summary>
public static class GraphRoles
{
    private const string SideTaskGraph = "Story";

    /// <summary>The kinds of task that bind <see cref="NPCType.NPC1"/> to the character they are about.</summary>
    private static readonly string[] BindingKinds = ["visit", "date", "salon"];

    public static GraphRole Of(string name) => name.Split('/') switch
    {
        ["story", _, ..] or [_, SideTaskGraph] => GraphRole.Task,
        ["init", _, ..] => GraphRole.Opening,
        ["visit", "Dialog", _, ..] or ["date", "Common", _, ..] => GraphRole.Nested,
        _ => GraphRole.Free,
    };

    /// <summary>Whether the tasks that play a graph bind <see cref="NPCType.NPC1"/>: a visit's, a date's or a salon's.</summary>
    public static bool BindsNpc(string name) => BindingKinds.Contains(name.Split('/')[0]);

    /// <summary>What the editor would call such a graph.</summary>
    public static GraphType TypeOf(GraphRole role) => role switch
    {
        GraphRole.Task or GraphRole.Opening => GraphType.Task,
        GraphRole.Nested => GraphType.Dialog,
        _ => GraphType.Graph,
    };
}
