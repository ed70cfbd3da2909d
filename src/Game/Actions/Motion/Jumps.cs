namespace Kestal.Actions;

/// <summary>Moves by an offset in equal hops.</summary>
public sealed class QXJumpBy(float duration, Vector3 position, float height, int jumps) : QXStackingMove(duration)
{
    public override QXFiniteTimeAction Reverse() => new QXJumpBy(Duration, -position, height, jumps);

    internal static Func<float, Vector3> Hops(Vector3 delta, float height, int jumps) => progress =>
    {
        var hop = jumps * progress % 1;
        return delta * progress + Vector3.UnitY * (height * 4 * hop * (1 - hop));
    };

    protected override Func<float, Vector3> PathFrom(Vector3 start) => Hops(position, height, jumps);
}

/// <summary>Moves to a local position in equal hops.</summary>
public sealed class QXJumpTo(float duration, Vector3 position, float height, int jumps) : QXStackingMove(duration)
{
    protected override Func<float, Vector3> PathFrom(Vector3 start) => QXJumpBy.Hops(position - start, height, jumps);
}
