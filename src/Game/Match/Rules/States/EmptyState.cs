/*
 * Reports itself entered within the same call that enters it, so the machine may move on from it
 * at once.
 */
namespace Kestal.Match;

/// <summary>Between two plays.</summary>
public sealed class EmptyState : ZentiState
{
    public override string Name => "Empty";

    protected override void OnEnter() => OnEntered();
}
