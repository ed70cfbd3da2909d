namespace Kestal.Story;

/// <summary>
/// Queues a relation change for the end of the task: a character becomes recognised or visitable. It does not ask whether
/// the player knows the character already, and it completes at its first tick.
/// </summary>
public sealed class UpdateRelationNode : BaseNode<UpdateRelationNodeInfo>
{
    public override string NodeName => "更新关系";

    public override void OnStart()
    {
        if (TaskContext is not { } context)
        {
            KLog.W("[UpdateRelationNode] no task runs to keep the change of {0}", Record.role);
            return;
        }

        var npc = (int)context.RealNpc(Record.role);
        switch (Record.updateType)
        {
            case UpdateRelationType.Visitable or UpdateRelationType.Recognize:
                context.GetHolder<RelationOperationHolder>().AddData(new RelationData(npc, Record.updateType));
                break;
            default:
                KLog.W("[UpdateRelationNode] unsupported relation update {0}", Record.updateType);
                break;
        }
    }
}
