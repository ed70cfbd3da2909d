namespace Kestal.Story;

/// <summary>The record of a node that a character opens with a line of the dialog table.</summary>
public abstract class AskedNodeInfo : BaseNodeInfo, ILintedNode
{
    /// <summary>The speaker; a placeholder stands for the task's character.</summary>
    public NPCType role;

    /// <summary>The line, a row of <see cref="DataDialog"/>.</summary>
    public int dialogId;

    public virtual void Lint(IGraphLint lint) => DialogLint.CheckLine(lint, dialogId);
}
