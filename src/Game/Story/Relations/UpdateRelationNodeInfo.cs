namespace Kestal.Story;

/// <summary>The record of a node that queues a change of a relation for the task's end.</summary>
public sealed class UpdateRelationNodeInfo : BaseNodeInfo, ILintedNode
{
    /// <summary>The character, or a placeholder for the one that the task chose.</summary>
    public NPCType role;
    public UpdateRelationType updateType;

    public void Lint(IGraphLint lint)
    {
        CastLint.Character(lint, role, needsFigure: false);
        if (updateType is not (UpdateRelationType.Recognize or UpdateRelationType.Visitable))
            lint.Fault(KString.Format("it queues {0}, but it can only make a character recognised or visitable", updateType));
    }
}
