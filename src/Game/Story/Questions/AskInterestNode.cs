namespace Kestal.Story;

/// <summary>A retired kind of question: it refuses to run.</summary>
public sealed class AskInterestNode : BaseNode<AskInterestNodeInfo>
{
    public override string NodeName => "确定领域";

    public override void Init(BehaviorGraph graph, BaseNodeInfo info)
    {
        base.Init(graph, info);
        throw new InvalidOperationException("you should not use this node ");
    }
}
