namespace Kestal.Story;

/// <summary>The record of the part quiz: who asks, and the line of each question.</summary>
public sealed class ChoosePartNodeInfo : AskedNodeInfo
{
    public override void Lint(IGraphLint lint)
    {
        base.Lint(lint);
        ChoiceLint.CheckParts(lint);
    }
}
