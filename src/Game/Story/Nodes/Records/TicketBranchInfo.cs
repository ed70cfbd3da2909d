namespace Kestal.Story;

/// <summary>The record of a branch by tickets. No class runs it: a graph that reaches it ends.</summary>
public sealed class TicketBranchInfo : BaseNodeInfo
{
    public List<string> tickets = [];
}
