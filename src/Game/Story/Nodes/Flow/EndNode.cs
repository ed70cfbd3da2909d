namespace Kestal.Story;

/// <summary>Where a graph ends: its output has no wire.</summary>
public sealed class EndNode : BaseNode
{
    public override string NodeName => "结束";
}
