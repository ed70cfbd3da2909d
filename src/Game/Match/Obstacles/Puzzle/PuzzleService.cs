namespace Kestal.Match;

/// <summary>Lays the level's puzzles over their cells, fills them one after another and gives the cells back.</summary>
public sealed class PuzzleService : BaseService
{
    private const float PUZZLE_SLOT_HOLDED_DROP_DELAY = 1.2f;

    private readonly OrderedDictionary<CellPuzzle, CellPuzzleData> _puzzleDatas = [];
    private readonly Dictionary<CellPuzzle, PuzzleController> _puzzleCtrls = [];

    public override void Initialize(Contexts contexts, ZentiMatch match)
    {
        base.Initialize(contexts, match);
        foreach (var (puzzle, block) in CellBlock.AllIn(_services.configService.gridCfg, cell => cell.puzzle.Value))
            _puzzleDatas.Add(puzzle, new CellPuzzleData(puzzle, block));
    }

    /// <summary>Puts a cell under a puzzle, which shows the empty place there.</summary>
    public void AddSlot(CellPuzzle puzzle, SlotEntity slot)
    {
        var controller = GetPuzzle(puzzle);
        controller.AddPiece(GetIdxByPos(puzzle, slot.Pos));
        slot.AddPuzzleRef(controller.Owner);
    }

    /// <summary>A puzzle is made when it is first asked for.</summary>
    public PuzzleController GetPuzzle(CellPuzzle puzzle) =>
        _puzzleCtrls.GetValueOrDefault(puzzle) ?? (_puzzleCtrls[puzzle] = CreatePuzzle(_puzzleDatas[puzzle]));

    public int GetIdxByPos(CellPuzzle puzzle, Int2 cell) => _puzzleDatas[puzzle].piecePositions.ToList().IndexOf(cell);

    /// <summary>The lowest-numbered puzzle that has a place to which no piece flies yet.</summary>
    public PuzzleController? GetPuzzleNeedFill() =>
        _puzzleDatas.Values.FirstOrDefault(data => data.isAnyEmpty) is { } next ? GetPuzzle(next.type) : null;

    public void ReleaseSlots(CellPuzzle puzzle)
    {
        foreach (var slot in _puzzleDatas[puzzle].piecePositions.Select(pos => _slots[pos]!))
        {
            slot.RemovePuzzleRef();
            _services.slotService.ReopenAfter(slot, PUZZLE_SLOT_HOLDED_DROP_DELAY);
        }
    }

    private PuzzleController CreatePuzzle(CellPuzzleData data)
    {
        var puzzle = _game.CreateEntity();
        puzzle.AddPuzzle(data.type);
        var view = _services.viewService.Instantiate<PuzzleView>("i10_Puzzle_board", _services.viewService.Layers.contentRoot);
        return EntityService.Attach(puzzle, new PuzzleController(_contexts, view, data));
    }
}
