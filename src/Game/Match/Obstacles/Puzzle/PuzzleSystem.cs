/*
 * Reacts to PuzzleCompleted, which PuzzleController sets when the last piece has landed.
 */
namespace Kestal.Match;

/// <summary>Frees the cells of a finished puzzle and collects it.</summary>
public sealed class PuzzleSystem(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game.WhenAdded(GameMatcher.PuzzleCompleted))
{
    private readonly PuzzleService _puzzleService = contexts.Services.puzzleService;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var finished in entities)
        {
            // Must come before OnCollect, which destroys the entity that the puzzle value is read
            // from.
            _puzzleService.ReleaseSlots(finished.puzzle.puzzle);
            finished.Get<PuzzleController>()?.OnCollect();
        }
    }
}
