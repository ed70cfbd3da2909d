namespace Kestal.Story;

/// <summary>The record of a retired kind of question, which no graph may use.</summary>
public sealed class AskInterestNodeInfo : BaseNodeInfo, ILintedNode
{
    public NPCType role;

    public void Lint(IGraphLint lint) => lint.Fault("this kind of question is retired: ask by domain instead");
}
