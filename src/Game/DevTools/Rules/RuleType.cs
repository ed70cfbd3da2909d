namespace Kestal.DevTools;

/// <summary>The kinds of rule. Within a rule level they are asked in this order.</summary>
public enum RuleType
{
    BombPair = 1,
    CarpetCollect,
    Jelly,
    MaxWeight,
    Article,
    Puzzle,
    Ring,
    Book,
    BreakChain,
    Box,
    Pot,
    Disc,
    ButterFly,
    BreakTableCloth,
    Lamp,
    StepCoin,
    Palette,
    Knit,
    MusicBox,
    Knot,
    ClickPowerBall,
    SwapColorNormal,
}

/// <summary>The rule levels, most urgent first.</summary>
public enum WeightType { StepCoin, Carpet, Special, Collect, Obstacle, Other, Butterfly, MaxWeight }
