namespace Kestal.Story;

/// <summary>The record of a scripted step. No class runs it: a graph that reaches it ends.</summary>
public sealed class LuaNodeInfo : BaseNodeInfo
{
    public string luaPath = "";
    public string nodeData = "";
}
