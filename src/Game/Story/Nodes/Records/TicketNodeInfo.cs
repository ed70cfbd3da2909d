namespace Kestal.Story;

/// <summary>The record of a ticket. No class runs it: a graph that reaches it ends.</summary>
public sealed class TicketNodeInfo : BaseNodeInfo
{
    public string ticket = "";
}
