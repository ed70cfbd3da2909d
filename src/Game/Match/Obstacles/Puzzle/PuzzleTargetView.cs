/*
 * Plays the last act of a PuzzleView, which arrives as the attachment of the collect info. Init
 * must run first, because the later steps reach the board through that view. Collect then queues
 * the float, the two melts with the change of picture between them, a pause and the flight home.
 * OnPoolClean destroys the view that was taken over.
 */
namespace Kestal.Match;

/// <summary>Lifts a finished jigsaw off the board, melts its blocks into one picture and flies that to the goal bar.</summary>
public sealed class PuzzleTargetView : TargetBaseView
{
    private const float LiftedScale = 1.2f;
    private const float MeltSeconds = 0.2f;
    private const float ShowSeconds = 0.2f;
    private const float SparkleSeconds = 3;
    private const float SparklesPerCell = 12;

    public float minScale = 1.15f;
    public float floatupDuration = 0.4f;

    private PuzzleView _puzzleView = null!;

    private PuzzleBoard Board => _puzzleView.board;

    public override void Init(CollectInfo info)
    {
        base.Init(info);
        _puzzleView = (PuzzleView)info.attachment!;
        _puzzleView.Transform.SetParent(Transform, keepWorldPlacement: false);
        _puzzleView.Transform.LocalPosition = Vector3.Zero;
    }

    public override void Collect()
    {
        Sparkle();
        Run(
            FloatUp(floatupDuration, LiftedScale),
            Melt(Board.FgInstMat, from: 0, to: 1),
            new Callback(OnShowPuzzleMerged),
            Melt(Board.UIInstMat, from: 1, to: 0),
            new FXDelay(ShowSeconds),
            new Callback(OnFlyToTarget));
    }

    protected override void OnPoolClean()
    {
        _puzzleView.IfAlive()?.SceneObject.Destroy();
        base.OnPoolClean();
    }

    private static MatFloatLerp Melt(Material material, float from, float to) =>
        new MatFloatLerp().Mat(material).Uniform(PuzzleBoard.Progress).Start(from).End(to).Duration(MeltSeconds);

    private void Sparkle()
    {
        var effect = SceneObject.RunEffect(MatchEffects.Named("i10_Puzzle_Puzzlestar").Duration(SparkleSeconds)).Effect;
        if (effect?.SceneObject.GetComponentInChildren<ParticleEmitter>() is not { } star)
            return;

        // Grows with the area: a board of 3 by 2 gets 3 * 2 * 12 = 72.
        star.Rate = Board.Size.X * Board.Size.Y * SparklesPerCell;
        star.Area = Board.Size * star.PixelsPerUnit;
    }

    private void OnShowPuzzleMerged()
    {
        Board.Init(PuzzleMode.UI);
        // The picture starts at 1 because the melt that follows runs from 1 down to 0.
        Board.UIInstMat.SetFloat(PuzzleBoard.Progress, 1);
        Board.DrawPuzzleUI();
    }

    private void OnFlyToTarget()
    {
        foreach (var part in _puzzleView.SceneObject.GetComponentsInChildren<Drawable>())
            part.SortingOrder = 1;
        // The longer side sets the scale, so large and small puzzles arrive at a like size. With
        // minScale at 1.15, a 4 by 2 board gets 1.15 / 4, about 0.29.
        DartHome(minScale / MathF.Max(Board.Size.X, Board.Size.Y));
    }
}
