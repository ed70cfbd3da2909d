using Kestal.Match;

namespace Kestal.Tools;

/// <summary>The special pieces at rest, and each piece and pair in the middle of its blast.</summary>
public sealed class SpecialShots : ShotSet
{
    /// <summary>What stands in the middle of the board and to its right, and the seconds after their swap to show.</summary>
    private static readonly (string Name, string Pair, float[] Moments)[] Blasts =
    [
        ("butterfly", "S R", [0.5f, 0.85f]),
        ("stripe", "H R", [0.48f]),
        ("bomb", "X R", [0.56f]),
        ("color-ball", "C R", [1.2f]),
        ("power-ball", "W R", [0.9f, 1.9f]),
        ("two-butterflies", "S S", [1.3f]),
        ("butterfly-stripe", "S V", [0.95f]),
        ("butterfly-bomb", "S X", [0.95f]),
        ("two-stripes", "H V", [0.55f, 0.85f]),
        ("stripe-bomb", "H X", [0.97f, 1.65f]),
        ("two-bombs", "X X", [0.7f, 1.35f]),
        ("color-butterfly", "C S", [2.2f]),
        ("color-stripe", "C H", [3.9f]),
        ("color-bomb", "C X", [2.2f, 3.9f]),
        ("two-color-balls", "C C", [0.8f, 1.85f]),
        ("power-butterfly", "W S", [1.2f]),
        ("power-stripe", "W H", [1.2f]),
        ("power-bomb", "W X", [1.2f]),
        ("power-color", "W C", [1.2f]),
        ("two-power-balls", "W W", [1.2f, 2.6f]),
    ];

    public override IReadOnlyList<Shot> Shots =>
    [
        new("special-pieces", game =>
        {
            StartSteps.PassTheFirstLevelLesson();
            SketchedBoard.Open(game, middleRow: "S H V ? X ? C ? W");
        }),
        .. Blasts.SelectMany(blast => ShotsOf(blast.Name, blast.Pair, blast.Moments)),
    ];

    private static IEnumerable<Shot> ShotsOf(string name, string pair, float[] moments) =>
        moments.Select((moment, index) => new Shot($"special-{name}-{index + 1}", game =>
        {
            if (index == 0)
                SketchedBoard.SwapInTheMiddle(game, pair);
            game.RunFor(moment - moments.ElementAtOrDefault(index - 1));
        }));
}
