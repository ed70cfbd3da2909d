/*
 * Holds a fixed table, in rising order of level, that pairs each introduced obstacle with one swap
 * of two neighbouring cells.
 */
namespace Kestal.Match;

/// <summary>The level in which the player first meets something, and the fixed opening swap that shows it at work.</summary>
public sealed record Introduction(int Level, string Name, Int2 From, Int2 To)
{
    /// <summary>
    /// Positions are column, then row, with rows counted upward: in level 7 the piece at column 4,
    /// row 4 trades places with the one just below it. From and To differ by one step in one
    /// direction in each entry, and no level has two entries. The list is built once and then
    /// shared.
    /// </summary>
    public static IReadOnlyList<Introduction> All { get; } =
    [
        new(7, "article", (4, 4), (4, 3)),
        new(11, "box", (4, 4), (4, 3)),
        new(15, "painting", (4, 3), (4, 2)),
        new(21, "chain", (4, 5), (4, 4)),
        new(31, "ring", (5, 1), (4, 1)),
        new(41, "carpet", (4, 5), (4, 4)),
        new(51, "gateway", (8, 7), (8, 6)),
        new(56, "step-coin", (4, 5), (4, 4)),
        new(66, "disc-case", (4, 4), (4, 3)),
        new(76, "bookrack", (4, 3), (4, 2)),
        new(81, "wall", (2, 2), (2, 3)),
        new(91, "knit", (4, 4), (4, 3)),
        new(101, "lamp", (4, 5), (4, 4)),
        new(121, "music-box", (4, 3), (4, 4)),
        new(141, "puzzle", (4, 4), (4, 3)),
        new(161, "flower-pot", (4, 4), (4, 3)),
        new(181, "knot", (4, 5), (4, 4)),
        new(211, "palette", (4, 3), (3, 3)),
        new(241, "glue", (4, 5), (4, 4)),
        new(261, "hat", (1, 5), (1, 6)),
        new(281, "colour-bottle", (4, 5), (4, 4)),
        new(321, "gift-box", (5, 1), (5, 2)),
        new(361, "wrapper", (4, 4), (4, 3)),
        new(401, "qin", (7, 1), (7, 0)),
        new(451, "mail-box", (4, 4), (4, 3)),
    ];
}
