namespace Kestal.Actions;

/// <summary>Runs one or more actions together, leaving the caller's list as it is.</summary>
public sealed class QXSpawn(params IReadOnlyList<QXFiniteTimeAction> actions)
    : QXParallel(actions.Count > 0 ? [.. actions] : throw new ArgumentException("A spawn needs at least one action."))
{
    public override QXFiniteTimeAction Reverse() => new QXSpawn([.. Actions.Select(action => action.Reverse())]);
}
