namespace Kestal.Match;

/// <summary>A place of a jigsaw: empty, awaiting the piece that flies to it, or filled.</summary>
public enum PieceState { None, ToBeLighted, Lighted }

/// <summary>How far one puzzle is filled. Its places are numbered like its cells.</summary>
public sealed class CellPuzzleData(CellPuzzle type, CellBlock block)
{
    private readonly PieceState[] pieceStates = new PieceState[block.Cells.Count];

    public CellPuzzle type { get; } = type;

    public CellBlock Block => block;

    public IReadOnlyList<Int2> piecePositions => block.Cells;

    public bool isAllLight => Array.TrueForAll(pieceStates, state => state == PieceState.Lighted);

    public bool isAnyEmpty => Array.IndexOf(pieceStates, PieceState.None) >= 0;

    /// <summary>Draws one of the empty places, and keeps it for the piece that is to fly there.</summary>
    public int GetToBeLightIdx(RandomSequence random)
    {
        var empty = Enumerable.Range(0, pieceStates.Length).Where(place => pieceStates[place] == PieceState.None).ToList();
        var index = empty[random.Next(0, empty.Count)];
        pieceStates[index] = PieceState.ToBeLighted;
        return index;
    }

    public void OnPuzzlePieceLighted(int index) => pieceStates[index] = PieceState.Lighted;
}
