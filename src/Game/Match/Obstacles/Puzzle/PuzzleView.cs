/*
 * Shows one jigsaw over its block of cells and flies pieces into it. Init must come first, as it
 * stores the block and prepares the board that the other methods draw on. LightPieceAt finds the
 * target cell, sends a carrier there and reports the landing through its callback.
 */
namespace Kestal.Match;

/// <summary>A jigsaw in its frame, and the pieces that fly into it.</summary>
public sealed class PuzzleView : BaseView
{
    /// <summary>
    /// PuzzleController adds its own 0.2 to this and locks the last cell for 1 second, so a change
    /// here moves that lock too.
    /// </summary>
    public const float FlySeconds = 0.8f;

    /// <summary>
    /// About 1.15 seconds, which outlasts the flight of 0.8.
    /// </summary>
    private const float TailSeconds = 15f / 13;
    private const float FillSeconds = 1.2f;

    private static readonly Vector3 TailOffset = new(0, 0, -1.6f);

    public PuzzleBoard board = null!;

    private CellBlock _block = null!;

    public void Init(CellBlock block)
    {
        _block = block;
        Transform.LocalPosition = block.CenterOn(_viewService);
        board.puzzleConfig = AssetsUtil.GetData<PuzzleConfig>(PuzzleConfig.PathOf(block.Size));
        board.uvOffset = PuzzleUtil.GetOriginBySize(block.Size.x, block.Size.y);
        board.Init(PuzzleMode.Block);
    }

    public void AddBoardPiece(int index) => board.DrawBgBlock(index);

    public void LightPieceAt(int index, Int2 from, Action endCB)
    {
        SoundManager.Instance.PlayEffect("Match/n10_Puzzle_piecefly");
        // The index counts through Cells here and through piecePositions in PuzzleController, so
        // both must keep the same order.
        PieceFlyToPuzzle(_viewService.GetPos(from), _viewService.GetPos(_block.Cells[index]), () =>
        {
            // Lights the block before the callback, which may mark the whole puzzle as completed.
            board.LightBlock(index);
            endCB();
        });
    }

    private void PieceFlyToPuzzle(Vector3 from, Vector3 to, Action cb)
    {
        // As a child of the puzzle, the carrier does not fly on when the level is left.
        var carrier = new SceneObject("Carrier", Transform);
        carrier.Transform.LocalPosition = from - Transform.LocalPosition.XY().WithZ();
        carrier.RunEffect(MatchEffects.Named("i10_Puzzle_tail").Offset(TailOffset).Duration(TailSeconds));
        carrier.RunMatchAction(
            new QXSequence(new QXCurveTo(FlySeconds, new QXCurveInfo(to - from, OffsetY: 1), "puzzle"), new QXCallFunc(Land)));
        SoundManager.Instance.PlayEffect("Match/DonutGeneratorComplete");

        void Land()
        {
            var place = _viewService.ToWorld(to) with { Z = _viewService.Layers.floatRoot.WorldZ };
            MatchEffects.RunAt("i10_Puzzle_fill", place, FillSeconds);
            carrier.Destroy();
            cb();
        }
    }
}
