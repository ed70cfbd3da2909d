namespace Kestal.Actions;

/// <summary>Does nothing and takes no time: the second half of a sequence of one.</summary>
public sealed class QXExtraAction() : QXFiniteTimeAction(0)
{
    public override QXFiniteTimeAction Reverse() => new QXExtraAction();
}
