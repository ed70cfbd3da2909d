namespace Kestal.DevTools;

/// <summary>Chooses whatever it is offered first, which is the heaviest move.</summary>
public sealed class RuleMaxWeight : RuleBase
{
    public override bool Apply(AIInput move) => true;
}

/// <summary>Chooses a swap of two special pieces.</summary>
public sealed class RulePickMaxBombPair : RuleBase
{
    public override bool Apply(AIInput move) =>
        move.IsSwap && BombAt(move.from) != BombType.None && BombAt(move.to) != BombType.None;
}

/// <summary>Chooses a move that sends off butterflies.</summary>
public sealed class RuleButterFly : RuleBase
{
    public override bool Apply(AIInput move) => BombAt(move.from) == BombType.Square || BombAt(move.to) == BombType.Square;
}

/// <summary>Chooses a swap of a power ball with anything but a special piece.</summary>
public sealed class RuleClickPowerBall : RuleBase
{
    public override bool Apply(AIInput move) =>
        (BombAt(move.from), BombAt(move.to)) is (BombType.Power, BombType.None) or (BombType.None, BombType.Power);
}

/// <summary>Chooses a swap of a colour ball with a piece that is not special.</summary>
public sealed class RuleSwapColorNormal : RuleBase
{
    public override bool Apply(AIInput move) => !Cells.IsEmpty(move.from) && !Cells.IsEmpty(move.to)
        && (BombAt(move.from), BombAt(move.to)) is (BombType.Color, BombType.None) or (BombType.None, BombType.Color);
}
