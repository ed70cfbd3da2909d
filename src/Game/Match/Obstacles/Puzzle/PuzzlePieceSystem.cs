namespace Kestal.Match;

/// <summary>Sends each cleared puzzle piece to the puzzle that is being filled. A piece too many lights nothing.</summary>
public sealed class PuzzlePieceSystem(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game.WhenAdded(GameMatcher.PuzzlePieceData))
{
    private readonly PuzzleService _puzzleService = contexts.Services.puzzleService;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var piece in entities)
        {
            _puzzleService.GetPuzzleNeedFill()?.OnCollectPieceFrom(piece.puzzlePieceData.bornPos);
            piece.Destroy();
        }
    }
}
