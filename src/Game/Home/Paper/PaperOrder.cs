namespace Kestal.Home;

/// <summary>The order in which the book is painted. Cut-outs follow from 0 on, from the back row to the front.</summary>
public enum PaperOrder
{
    Boards = -10,
    Block,
    LyingPage,
    LyingHouse,
    MovingHouse,
    Shadows,
    TurningLeaf,
    Cover,
}
