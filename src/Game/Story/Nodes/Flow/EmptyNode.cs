namespace Kestal.Story;

/// <summary>A marker that only passes on; the task hears it begin and complete, like any node.</summary>
public sealed class EmptyNode : BaseNode
{
    public override string NodeName => "空";
}
