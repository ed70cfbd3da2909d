namespace Kestal.Match;

/// <summary>One jigsaw on the board: it takes in the cleared puzzle pieces and counts as a goal when it is whole.</summary>
public sealed class PuzzleController(Contexts contexts, PuzzleView view, CellPuzzleData data) : ViewController(contexts, view)
{
    private const float LandingSeconds = 0.2f;

    private readonly PuzzleView _view = view;

    public override void Bind(Entity entity)
    {
        base.Bind(entity);
        _view.Init(data.Block);
    }

    public void AddPiece(int index) => _view.AddBoardPiece(index);

    public void OnCollectPieceFrom(Int2 cell)
    {
        var index = data.GetToBeLightIdx(_gameService.RandomSequence);
        _view.LightPieceAt(index, cell, () => OnCollectPieceEnd(index));

        // The board must not come to rest, and the last move be lost, under the very piece that finishes the puzzle.
        if (!data.isAnyEmpty)
            _slots[data.piecePositions[index]]!.ReplaceDropLockedTimer(PuzzleView.FlySeconds + LandingSeconds);
    }

    /// <summary>The view outlives the entity: the flight to the goal bar takes it over.</summary>
    public void OnCollect()
    {
        Owner.Destroy();
        _collectService.CollectFrom(_view.Transform.Position, ItemType.Puzzle, other: _view);
        SoundManager.Instance.PlayEffect("Match/n10_puzzle_drawshow");
    }

    private void OnCollectPieceEnd(int index)
    {
        data.OnPuzzlePieceLighted(index);
        if (data.isAllLight && Owner.IsEnabled)
            Owner.isPuzzleCompleted = true;
    }
}
