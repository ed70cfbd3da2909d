/*
 * Checks how piece views move and die: special pairs being swapped, hints, pushes, gathering
 * directions and pieces entering from a spawn cell. The tests that need a board build it from a
 * text sketch with Play, where the last line is row 0, and dispose it at the end. ViewAt leads
 * from a cell to the view of its piece. Animations advance only while the test runs the game
 * through RunFor, Until or Tick, so an assertion on a moving view always follows one of these.
 */
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public class PieceViewTests
{
    /// <summary>
    /// Two rows that tests use as they are, or with a third row added underneath. An added row
    /// becomes row 0 and moves these two up by one.
    /// </summary>
    private const string Quiet = """
        R G R B
        G R Y P
        """;

    /// <summary>
    /// The order of a pair matters: Square dragged onto Horizontal answers false, while Horizontal
    /// dragged onto Square answers true, both after 4/13 s, about 0.31 s.
    /// </summary>
    [Theory]
    [InlineData(BombType.Square, BombType.Horizontal, false, 4f / 13)]
    [InlineData(BombType.Horizontal, BombType.Square, true, 4f / 13)]
    [InlineData(BombType.Bomb, BombType.Color, true, 4f / 13)]
    [InlineData(BombType.Horizontal, BombType.Bomb, false, 2f / 13)]
    [InlineData(BombType.Power, BombType.Square, false, 2f / 13)]
    [InlineData(BombType.Bomb, BombType.Bomb, false, 1.1f)]
    [InlineData(BombType.Color, BombType.Color, false, 1.42f)]
    [InlineData(BombType.Color, BombType.Power, false, 2.22f)]
    public void APairOfSpecialPiecesAgreesOnItsCellsAndItsTime(BombType dragged, BombType other, bool keepCells, float seconds)
    {
        var (first, second) = (LevelSketch.WordFor(ItemType.Bomb, (int)dragged), LevelSketch.WordFor(ItemType.Bomb, (int)other));
        // The pair forms the start of the bottom row, so the dragged piece lies at (0, 0) and the
        // other at (1, 0).
        using var level = Play($"{Quiet}\n{first} {second} L B");
        var swap = new PlayerSwap(level[0, 0], level[1, 0], isForce: false);
        var (answers, start) = (new List<bool>(), Clock.Time);

        // Each view gets the opposite piece of the same swap as its partner, and both report into
        // one list. The wait therefore ends only when both sides have answered, and the time
        // measured is that of the slower one.
        new SwapAnimation(ViewAt(level, (0, 0)), level.Services.viewService, swap, swap.second, answers.Add).Play();
        new SwapAnimation(ViewAt(level, (1, 0)), level.Services.viewService, swap, swap.first, answers.Add).Play();
        level.Until(() => answers.Count == 2);

        Assert.Equal([keepCells, keepCells], answers);
        Assert.Equal(seconds, Clock.Time - start, tolerance: 0.06);
        // The answers may arrive before the input lock is released, so the level is run until
        // input is free again, which also proves that the lock does not stay.
        level.Until(() => !level.Match.View.inputController.isLocked);
    }

    [Theory]
    [InlineData("i01_Jelly", false)]
    [InlineData("i01_Jelly", true)]
    [InlineData("i02_Bomb_6", false)]
    public void AViewWithoutAnEntityStillDiesInOrderAndPausesNothing(string prefab, bool isDyed)
    {
        using var level = Play(Quiet);
        var view = level.Services.viewService.Spawn<SceneObject>(prefab, layer: null).Instantiate();
        var rig = view.GetComponentInChildren<RigController>();
        // The view is built by hand and given only a rig, never a piece, so every step of its
        // death has to cope with a missing owner.
        ItemView bare = prefab == "i02_Bomb_6" ? new PowerBallView { rigController = rig } : new ItemView { rigController = rig };
        view.AddComponent(bare);
        var calls = new List<string>();

        if (isDyed)
            bare.PlayOnDyeingDead(() => calls.Add("release"), () => calls.Add("destroy"));
        else
            bare.PlayOut(() => calls.Add("release"), () => calls.Add("destroy"));
        TestGame.RunFor(0.5f);
        // One more update after the death must neither throw nor call back again, as the list
        // below has to hold exactly one release followed by one destroy.
        bare.DoUpdate(0);

        Assert.Equal(["release", "destroy"], calls);
        Assert.False(level.Services.gameService.IsPauseGame);
    }

    [Fact]
    public void ARemovedHintStopsAtOnceAndNeverCallsBack()
    {
        using var level = Play(Quiet);
        var (view, isCalled) = (ViewAt(level, (3, 0)), false);

        view.PlayTipMove(Dir.Up, () => isCalled = true);
        TestGame.RunFor(0.3f);
        // Proves that the hint had really moved the view; without this the zero position at the
        // end could come from a hint that never started.
        Assert.True(view.innerView!.Transform.LocalPosition.Y > 0);
        view.OnTipRemove();
        // Two more seconds give a callback that was left pending the time to fire.
        TestGame.RunFor(2);

        Assert.Equal((Vector3.Zero, false), (view.innerView.Transform.LocalPosition, isCalled));
    }

    [Fact]
    public void AWeakerPushIsIgnoredAndEverySwingEndsAtRest()
    {
        using var level = Play(Quiet);
        var inner = ViewAt(level, (3, 0)).innerView!;

        inner.AddForce(Vector3.UnitX, power: 1);
        // Power 0.5 comes while the push of power 1 is still swinging, so it must leave no trace:
        // Y has to be exactly 0, not just small.
        inner.AddForce(Vector3.UnitY, power: 0.5f);
        TestGame.RunFor(0.2f);
        Assert.True(inner.Transform.LocalPosition is { X: > 0.04f, Y: 0 });

        // Rest is compared exactly with zero, so a swing has to set its final position rather than
        // merely fade towards it.
        level.Until(() => !inner.IsBouncing);
        Assert.Equal(Vector3.Zero, inner.Transform.LocalPosition);
    }

    /// <summary>
    /// A small component counts as none: (-0.5, 0.005) is plain Left, whereas (-1, 1) with equal
    /// parts is the diagonal UpLeft.
    /// </summary>
    [Theory]
    [InlineData(0, -1, Dir.Down)]
    [InlineData(-0.5f, 0.005f, Dir.Left)]
    [InlineData(-1, 1, Dir.UpLeft)]
    [InlineData(1, -1, Dir.DownRight)]
    public void AGatheredPieceKnowsItsWay(float x, float y, Dir expected) =>
        Assert.Equal(expected, PropGathering.DirectionOf(new Vector3(x, y, 0)));

    [Fact]
    public void APieceFromASpawnCellIsCutOffAtTheCellsTopEdgeUntilItIsInIt()
    {
        using var level = Play("Y+gen1\nG\nR");
        var spawn = level[0, 2];
        // A cell's position is its centre, so the top edge lies half a cell above it.
        var (centre, edge) = (spawn.position.pos.Y, spawn.position.pos.Y + (ViewService.cellSize / 2));
        // Removing the bottom piece lets the two above it fall, which empties the spawn cell at
        // the top and makes it send a new piece.
        level.Services.itemService.AddDeadMark(level[0, 0].Piece, DeadType.Immediate);
        level.Until(() => spawn.IncomingPiece is not null);
        var entering = spawn.IncomingPiece!.Get<ItemController>()!.View;
        // This piece falls into the middle cell during the same frames and serves as the
        // counterexample: it must never be clipped.
        var falling = level[0, 1].IncomingPiece!.Get<ItemController>()!.View;
        // Inactive pictures are included, since one that is switched on later during the fall
        // would otherwise go unchecked.
        var pictures = entering.SceneObject.GetComponentsInChildren<Drawable>(includeInactive: true);
        Assert.NotEmpty(pictures);

        var frames = 0;
        // The state is checked before each tick, so the loop ends on the first frame in which the
        // piece has reached the centre, and the clip must be gone by then.
        for (; entering.Transform.LocalPosition.Y > centre; frames++)
        {
            Assert.All(pictures, picture =>
            {
                var clip = Assert.NotNull(picture.ClipArea);
                Assert.Same(level.Match.View.layers.itemRoot.Transform, clip.Space);
                Assert.Equal(edge, clip.Area.YMax, tolerance: 1e-4);
            });
            Assert.All(falling.SceneObject.GetComponentsInChildren<Drawable>(), picture => Assert.Null(picture.ClipArea));
            TestGame.Tick();
        }

        // The lower bound keeps the checks in the loop from passing without having run, and the
        // upper one catches a piece that hangs above its cell.
        Assert.InRange(frames, 2, 30);
        Assert.All(pictures, picture => Assert.Null(picture.ClipArea));
    }

    /// <summary>
    /// Matches by the piece a view owns, not by where it is drawn, so it works while the view is
    /// moving. Single throws if no view, or more than one, owns the piece.
    /// </summary>
    private static ItemView ViewAt(PlayedLevel level, Int2 pos) =>
        level.Match.View.SceneObject.GetComponentsInChildren<ItemView>().Single(view => view.Owner == level[pos.x, pos.y].Piece);
}
