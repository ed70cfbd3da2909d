namespace Kestal.Story;

/// <summary>The record of a character's leave. No class runs it: a graph that reaches it ends.</summary>
public sealed class LeaveNodeInfo : BaseNodeInfo
{
    public NPCType npc;
    public int leaveWeekLeft;
}
