namespace Kestal.Story;

/// <summary>The record of a suitor's key: who tells it, and the line said before it.</summary>
public sealed class ManKeyNodeInfo : AskedNodeInfo
{
    public override void Lint(IGraphLint lint)
    {
        base.Lint(lint);
        ChoiceLint.CheckKeys(lint, role);
    }
}
