namespace Kestal.Story;

/// <summary>The record of a social character's key: who tells it, and the line said before it.</summary>
public sealed class SocialKeyNodeInfo : AskedNodeInfo
{
    public override void Lint(IGraphLint lint)
    {
        base.Lint(lint);
        ChoiceLint.CheckKeys(lint, role);
    }
}
