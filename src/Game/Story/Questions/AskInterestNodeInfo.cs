namespace Kestal.Story;

/// <summary>The record of a retired kind of question, which no graph may use.</summary>
public sealed class AskInterestNodeInfo : BaseNodeInfo
{
    public NPCType role;
}
