using Kestal.Match;

namespace Kestal.Tools;

/// <summary>The two captions of the shuffle banner, over a board that comes to rest without a swap.</summary>
public sealed class ShuffleShots : ShotSet
{
    /// <summary>Each colour runs down a diagonal: no swap lines up three or makes a square.</summary>
    private const string NoSwaps = """
        R G Y R G Y R G Y
        G Y R G Y R G Y R
        Y R G Y R G Y R G
        R G Y R G Y R G Y
        G Y R G Y R G Y R
        Y R G Y R G Y R G
        R G Y R G Y R G Y
        G Y R G Y R G Y R
        Y R G Y R G Y R G
        """;

    public override IReadOnlyList<Shot> Shots =>
    [
        new("shuffle-no-moves", game =>
        {
            StartSteps.PassTheFirstLevelLesson();
            SketchedBoard.Begin(game, LevelSketch.Parse(NoSwaps, moves: 20).WithGoals(SketchedBoard.Hearts));
            game.RunUntil(() => game.World.FindComponent<UIShuffleView>() is { SceneObject.IsActive: true });
            game.RunFor(0.4f);
        }),
        // Once the first caption has sunk away, the second one swells alone.
        new("shuffle-now", game => game.RunFor(0.6f)),
    ];
}
