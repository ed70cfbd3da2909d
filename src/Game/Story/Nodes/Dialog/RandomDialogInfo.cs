namespace Kestal.Story;

/// <summary>The record of a random dialog node: a speaker and the lines from which one is drawn.</summary>
public sealed class RandomDialogInfo : BaseNodeInfo, ILintedNode
{
    public RandomDialogMethod method;

    /// <summary>The speaker; a placeholder stands for the task's character.</summary>
    public NPCType role;

    /// <summary>Rows of <see cref="DataDialog"/>.</summary>
    public List<int> dialogIds = [];

    public void Lint(IGraphLint lint)
    {
        if (dialogIds.Count == 0)
            lint.Fault("it has no lines to draw from");
        foreach (var line in dialogIds)
            DialogLint.CheckLine(lint, line);
    }
}
