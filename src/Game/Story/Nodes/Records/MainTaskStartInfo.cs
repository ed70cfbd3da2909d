namespace Kestal.Story;

/// <summary>The record of a main task's start. No class runs it: a graph that reaches it ends.</summary>
public sealed class MainTaskStartInfo : BaseNodeInfo
{
    public NPCType npc;
}
