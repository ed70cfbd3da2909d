namespace Kestal.Story;

/// <summary>The record of a place choice: who asks, and the line that asks.</summary>
public sealed class ChoosePlaceNodeInfo : AskedNodeInfo
{
    public override void Lint(IGraphLint lint)
    {
        base.Lint(lint);
        ChoiceLint.CheckDatePlaces(lint);
    }
}
