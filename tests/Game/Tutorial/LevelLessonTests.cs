using System.Globalization;
using Kestal.Core;
using Kestal.Shop;
using Kestal.Tests.Match;
using Kestal.Tutorial;

namespace Kestal.Tests.Tutorial;

/// <summary>Each level's lesson, played as a player meets it: by pointer, from a record that has just come to its level.</summary>
public sealed class LevelLessonTests : IDisposable
{
    private static TutorialMgr Lessons => TutorialMgr.Instance;

    private static TutorialCaseGameLevel? Lesson => Lessons.curCaseOn.IfAlive() as TutorialCaseGameLevel;

    private static bool IsWaitingForThePlayer =>
        Lessons.Guide is { hole.SceneObject.IsActive: true, IsIntercepting: false };

    public static TheoryData<int> Levels => [.. Kestal.Tutorial.Tutorial.LevelCases.Select(name => int.Parse(name["GameLevel_".Length..], CultureInfo.InvariantCulture))];

    /// <summary>
    /// Lessons of a swap: pairs alone, pieces standing out of a row or a block, the lowest row, a row by the board's side, the
    /// glove's swap, a gateway under the lit row of exits and the hat.
    /// </summary>
    public static TheoryData<int> SwapLessons => [1, 5, 6, 7, 8, 11, 30, 51, 181, 261, 401];

    /// <summary>The levels whose opening swap makes a new piece, with the piece it makes.</summary>
    public static TheoryData<int, BombType> PiecesAnOpeningSwapMakes =>
        new() { { 2, BombType.Horizontal }, { 3, BombType.Square }, { 4, BombType.Bomb }, { 5, BombType.Color }, { 9, BombType.Power } };

    /// <summary>The rim of a cell, as a share of its side, that the marks of the piece in it leave bare, such as a stripe's head.</summary>
    private const float PartnersBareRim = 0.125f;

    /// <summary>The lessons' picture of each look of box that a lesson lights, by the hits it has left, and the hits its words name.</summary>
    private static readonly Dictionary<int, (TutoProp Picture, string Hits)> BoxLooks = new()
    {
        [1] = (TutoProp.Box, "one"),
        [2] = (TutoProp.TiedBox, "two"),
        [3] = (TutoProp.BracedBox, "three"),
        [4] = (TutoProp.IronBox, "four"),
    };

    public void Dispose()
    {
        Lessons.Clear();
        UserInfoManager.Instance.StartOver();
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void ALessonIsPlayedByPointerToItsEndAndThenTheBoardIsFree(int number)
    {
        using var level = Open(number);
        var id = Kestal.Tutorial.Tutorial.CaseOfLevel(number);
        Assert.True(Lessons.IsCaseOn(id), $"The lesson of level {number} did not start.");

        PlayLesson(level);

        var needsWin = number <= 9;
        Assert.False(Lessons.IsCaseOn(id));
        Assert.False(level.Contexts.Global.isTutorial);
        Assert.Equal(!needsWin, UserInfoManager.Instance.Init().tutorialInfo.IsCompleted(id));
        if (needsWin)
        {
            Lessons.OnMsg(TutoMsgType.GameLevelWin, new TutoMsgData(number));
            Assert.True(UserInfoManager.Instance.Init().tutorialInfo.IsCompleted(id));
        }

        AssertTheBoardTakesALegalSwap(level);
    }

    [Theory]
    [InlineData(2, BombType.Horizontal)]
    [InlineData(3, BombType.Square)]
    [InlineData(4, BombType.Bomb)]
    [InlineData(5, BombType.Color)]
    [InlineData(9, BombType.Power)]
    public void TheTaughtSwapOfAFirstLevelLeavesTheSpecialItsLineNames(int number, BombType made)
    {
        using var level = Open(number);
        var specialsBefore = level.Specials.Count();

        TestGame.RunUntil(() => IsWaitingForThePlayer);
        level.Swap((4, 4), (4, 3)).UntilStable();

        Assert.Contains(level.Specials, special => special.Kind == made || (made == BombType.Horizontal && special.Kind == BombType.Vertical));
        Assert.True(level.Specials.Count() > specialsBefore || made == BombType.Power);
    }

    /// <summary>The words about the piece the taught swap made light that piece where it came to rest, and leave it in sight.</summary>
    [Theory]
    [MemberData(nameof(PiecesAnOpeningSwapMakes))]
    public void TheLessonOnAMadePieceLightsItAndSpeaksBesideIt(int number, BombType made)
    {
        using var level = OpenAtItsSwap(number);
        var lit = LitCellOfTheWordsAfterTheSwap(level);

        var kind = level.Specials.Where(special => special.Pos == lit).Select(special => special.Kind).SingleOrDefault();
        Assert.True(kind == made || (made == BombType.Horizontal && kind == BombType.Vertical), $"The lit cell {lit} holds {kind}.");
    }

    /// <summary>
    /// The words that some boxes take more than one hit light such a box as it stands when they show, after whatever the
    /// pieces falling in behind the taught swap have struck, leave it in sight, and picture that box's look beside them
    /// rather than the plain one of the goal, with words that say how many hits that box takes. The deals differ in what
    /// those pieces strike, and so in the look lit.
    /// </summary>
    [Fact]
    public void TheLessonOnBoxesOfManyHitsLightsOneAsItStandsAndSpeaksBesideItWithItsPictureAndHits()
    {
        const int deals = 24;
        var looksLit = new HashSet<int>();
        for (var deal = 1; deal <= deals; deal++)
        {
            using var level = OpenAtItsSwap(11, deal);
            var lit = LitCellOfTheWordsAfterTheSwap(level);

            var box = level[lit.x, lit.y].Piece;
            var words = Lessons.Guide.dialog.contentBomb.text;
            var seen = $"Deal {level.Match.randomSeed} lights {lit} holding {level.WordAt(lit)} with {box?.hp.val} hits left, saying \"{words}\"";
            Assert.True(box is { Kind: ItemType.Box, hp.val: > 1 }, seen);
            var shown = Lessons.Guide.dialog.imgBomb.Sprite;
            Assert.True(BoxLooks.TryGetValue(box.hp.val, out var look) && shown == SpritePackManager.Instance.GetFrom(TutorialDialog.PropSprite(look.Picture)), seen);
            Assert.NotSame(SpritePackManager.Instance.GetFrom(TutorialDialog.PropSprite(TutoProp.Box)), shown);
            Assert.True(words.Contains($" {look.Hits}", StringComparison.Ordinal), seen);
            Assert.All(BoxLooks.Where(other => other.Key > 1 && other.Key != box.hp.val), other => Assert.DoesNotContain($" {other.Value.Hits}", words, StringComparison.Ordinal));
            looksLit.Add(box.hp.val);
        }

        Assert.True(looksLit.Count > 1, $"Every deal lights a box of {string.Join(", ", looksLit)} hits, so the words are never seen to follow the look.");
    }

    /// <summary>
    /// Words that name pieces on the board light at least so many of them, the pages a match collects with the match, the
    /// two specials or the colour ball and stripe to swap together, the boxes a match breaks, the pieces it has freed of their
    /// chains; and they lie off every lit cell.
    /// </summary>
    [Theory]
    [InlineData(6, "k.tuto_level_6_1", ItemType.Bomb, 2)]
    [InlineData(8, "k.tuto_level_8_1", ItemType.Bomb, 2)]
    [InlineData(7, "k.tuto_level_7_1", ItemType.Article, 1)]
    [InlineData(11, "k.tuto_level_11_2", ItemType.Box, 1)]
    [InlineData(21, "k.tuto_level_21_3", ItemType.Jelly, 2)]
    public void TheWordsOnPiecesOfTheBoardLightThem(int number, string words, ItemType named, int least)
    {
        using var level = OpenAt(number, step => step.say == words);
        var lit = Lesson!.steps[Lesson.curStepIdx].cells;

        Assert.True(lit.Count(cell => level[cell.x, cell.y].Piece?.Kind == named) >= least, string.Join(' ', lit.Select(cell => level.WordAt(cell))));
        var side = Math.Abs(level.ScreenPointOf(new Int2(1, 0)).X - level.ScreenPointOf(new Int2(0, 0)).X);
        var bubble = Lessons.Guide.dialog.bg.Box.ScreenRect();
        Assert.DoesNotContain(lit, cell => bubble.Overlaps(Rect.Around(level.ScreenPointOf(cell), new Vector2(side))));
    }

    /// <summary>
    /// Makes the taught swap and waits for the words about a piece on the board: they light a single cell, ring it in gold as
    /// a taught match is ringed, and lie off it.
    /// </summary>
    private static Int2 LitCellOfTheWordsAfterTheSwap(PlayedLevel level)
    {
        var step = Lesson!.steps[Lesson.curStepIdx];
        var swap = Lesson.curStepIdx;
        level.Swap(step.from, step.to);
        TestGame.RunUntil(() => IsWaitingForThePlayer && Lesson!.steps[Lesson.curStepIdx].bomb != TutoProp.None && Lesson.curStepIdx > swap);

        var lit = Assert.Single(Lesson!.Shown!.cells);
        var (centre, next) = (level.ScreenPointOf(lit), level.ScreenPointOf(new Int2(lit.x + 1, lit.y)));
        var cell = Rect.Around(centre, new Vector2(Math.Abs(next.X - centre.X)));
        Assert.False(Lessons.Guide.dialog.bg.Box.ScreenRect().Overlaps(cell), $"The words lie over the piece at {lit}.");

        var ring = Assert.Single(World.Current.ActiveObjects().SelectMany(found => found.Components).OfType<MoveTipLineView>()).lineRenderer.Points;
        var middle = ring.Aggregate(Vector3.Zero, (sum, point) => sum + point) / ring.Count;
        Assert.InRange(Vector3.Distance(middle, level.Services.viewService.GetPos(lit)), 0, ViewService.cellSize / 2);
        return lit;
    }

    /// <summary>
    /// The words on the level's goal light the goal count that the arrow points at, through the round opening, rather than
    /// cells of the board while the count stays dark. The opening takes every goal of the level, as the words speak of them all, and is centred on them where they
    /// rest, also when the words come as the goal bar slides in.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(11)]
    [InlineData(15)]
    public void TheWordsOnTheGoalLightTheGoalCountTheArrowPointsAt(int number)
    {
        using var level = OpenAt(number, step => step.isCollect);
        TestGame.RunFor(1);

        var shape = Lessons.Guide.shape;
        Assert.False(shape.cellRoot.SceneObject.IsActive, $"The lesson of level {number} lights cells while it points at the goal.");
        var goals = World.Current.Find(TutorialPaths.FirstGoal)!.Transform.Parent!.Children.Select(goal => goal.Box.ScreenRect()).ToList();
        var opening = shape.shapeRect.Transform.Box.ScreenRect();
        Assert.True(shape.blackMask.IsActive, $"The lesson of level {number} lays no opening round its goals.");
        Assert.All(goals, goal => Assert.True(opening.Contains(goal.Min) && opening.Contains(goal.Max), $"The goal at {goal} is not lit whole by {opening}."));
        var middle = new Vector2(goals.Average(goal => goal.Center.X), (goals.Min(goal => goal.Y) + goals.Max(goal => goal.YMax)) / 2);
        Assert.InRange(Vector2.Distance(opening.Center, middle), 0, 1);
    }

    /// <summary>
    /// The paintings' closing words, on how a whole painting is collected, light one painting on the board whole, every cell
    /// it covers and no other, with the words off it, rather than the count beside the board.
    /// </summary>
    [Fact]
    public void ThePaintingsClosingWordsLightAWholePaintingOnTheBoard()
    {
        using var level = OpenAt(15, step => step.say == "k.tuto_level_15_3");
        TestGame.RunFor(1);

        var lit = Lesson!.Shown!.cells;
        Assert.True(Lessons.Guide.shape.cellRoot.SceneObject.IsActive, "The paintings' closing words light no cells.");
        var paintings = lit.Select(cell => level[cell.x, cell.y] is { hasPaintingRef: true } slot ? slot.paintingRef.entity : null).Distinct().ToList();
        var painting = Assert.Single(paintings);
        Assert.NotNull(painting);
        var covered = level.Contexts.Slots.Cells.Where(slot => slot.hasPaintingRef && slot.paintingRef.entity == painting).Select(slot => slot.slotPosition.pos);
        Assert.Equal(covered.OrderBy(cell => (cell.x, cell.y)), lit.OrderBy(cell => (cell.x, cell.y)));
        var side = Math.Abs(level.ScreenPointOf(new Int2(1, 0)).X - level.ScreenPointOf(new Int2(0, 0)).X);
        var bubble = Lessons.Guide.dialog.bg.Box.ScreenRect();
        Assert.DoesNotContain(lit, cell => bubble.Overlaps(Rect.Around(level.ScreenPointOf(cell), new Vector2(side))));
    }

    /// <summary>
    /// The closing words on a tool light its button with the arrow at it, and a tap there ends the lesson on the shade rather
    /// than arming the tool as the lesson goes.
    /// </summary>
    [Theory]
    [InlineData(12, MagicToolType.MagicWand)]
    [InlineData(30, MagicToolType.Glove)]
    public void TheClosingWordsOnAToolLightItAndATapThereEndsTheLessonWithTheToolUnarmed(int number, MagicToolType tool)
    {
        using var level = OpenAt(number, step => step.isCompleteStep);
        var button = World.Current.Find(TutorialPaths.Tool(tool))!.Transform.ScreenCenter();
        var shape = Lessons.Guide.shape;
        Assert.True(shape.blackMask.IsActive && shape.shapeRect.Transform.Box.ScreenRect().Contains(button), $"The {tool} at {button} is dark.");
        Assert.Equal(TutoWidgetState.Show, Lessons.Guide.arrow.state);

        level.Pointer.Click(button);
        TestGame.RunUntil(() => !Lessons.IsCaseOn(Kestal.Tutorial.Tutorial.CaseOfLevel(number)));
        Assert.False(MagicToolBar.Current is { IsHammerToUse: true } or { IsGloveToUse: true }, $"The {tool} was armed as the lesson ended.");
    }

    /// <summary>
    /// The shade round a lit goal at the screen's left edge, or a lit tool at its right, darkens the whole screen on a
    /// window of any shape, the widest included, rather than ending short of the far edge.
    /// </summary>
    [Theory]
    [InlineData(11, 1136, 640)]
    [InlineData(11, 800, 600)]
    [InlineData(11, 2560, 1080)]
    [InlineData(12, 2560, 1080)]
    public void TheShadeRoundALitGoalOrToolDarkensTheWholeScreen(int number, int width, int height)
    {
        var world = TestGame.Boot();
        var designed = Display.Size;
        world.ResizeDisplay(new Vector2(width, height));
        try
        {
            using var level = Open(number);
            TestGame.RunUntil(() => IsWaitingForThePlayer);

            var shape = Lessons.Guide.shape;
            Assert.True(shape.blackMask.IsActive, $"The first step of level {number} lights cells.");
            var shade = shape.shapeRect.SceneObject.GetComponentsInChildren<Image>(true).Single(image => image != shape.shapeRect).Transform.Box.ScreenRect();
            Assert.True(shade is { X: <= 0, Y: <= 0 } && shade.XMax >= width && shade.YMax >= height, $"The shade lies at {shade} on a screen of {width} x {height}.");
        }
        finally
        {
            world.ResizeDisplay(designed);
        }
    }

    /// <summary>
    /// A window that changes its shape while a step of the hammer's lesson waits takes the step's hole and shade with what
    /// it lights, the button and then the box, and the armed hammer's picture with its button: a tap on them goes on.
    /// </summary>
    [Theory]
    [InlineData(1600, 700)]
    [InlineData(800, 600)]
    public void AStepsHoleFollowsWhatItLightsWhenTheWindowChangesShape(int width, int height)
    {
        var world = TestGame.Boot();
        var designed = Display.Size;
        try
        {
            using var level = Open(CommonConfig.Unlock_level_MagicWand);
            TestGame.RunUntil(() => IsWaitingForThePlayer && Lesson!.curStepIdx == 0);
            var tool = World.Current.Find(TutorialPaths.Hammer)!.Transform;
            var before = tool.ScreenCenter();

            world.ResizeDisplay(new Vector2(width, height));
            TestGame.RunFor(0.2f);
            Assert.NotEqual(before, tool.ScreenCenter());
            AssertLit(tool.ScreenCenter(), "the hammer's button");

            level.Pointer.Click(tool.ScreenCenter());
            TestGame.RunUntil(() => IsWaitingForThePlayer && Lesson!.curStepIdx == 1);

            world.ResizeDisplay(designed);
            TestGame.RunFor(0.2f);
            var box = Lesson!.steps[1].cells[0];
            AssertLit(level.ScreenPointOf(box), "the hammer's box");
            var middle = CameraManager.Instance.MatchCamera!.main.WorldToScreen(level.Services.viewService.ToWorld(Vector3.Zero)).AsVector2();
            Assert.True(Vector2.Distance(middle, Lessons.Guide.shape.cellRoot.ScreenCenter()) < 1, "The board's shade stays where the board was.");
            var armed = MagicToolBar.Instance.ShownMask!.imgTool.Transform;
            Assert.True(Vector2.Distance(armed.ScreenCenter(), tool.ScreenCenter()) < tool.Box.ScreenRect().Width / 2, $"The armed hammer at {armed.ScreenCenter()} has left its button at {tool.ScreenCenter()}.");
            Assert.True(Vector2.Distance(armed.ScreenCenter(), Lessons.Guide.toolFigure.Transform.ScreenCenter()) < 1, "The lesson's raised hammer stays where it was.");

            level.Click(box);
            TestGame.RunUntil(() => Lesson is not { curStepIdx: 1 });
        }
        finally
        {
            world.ResizeDisplay(designed);
        }

        static void AssertLit(Vector2 target, string what)
        {
            var guide = Lessons.Guide;
            var hole = guide.hole.hole.Box.ScreenRect();
            Assert.True(hole.Contains(target), $"The hole at {hole} misses {what} at {target}.");
            var opening = guide.shape.shapeRect.Transform.Box.ScreenRect();
            Assert.True(!guide.shape.blackMask.IsActive || opening.Contains(target), $"The shade's opening at {opening} misses {what} at {target}.");
        }
    }

    [Fact]
    public void EverySwapButTheTaughtOneAndEveryTapOutsideTheHoleDoNothing()
    {
        using var level = Open(1);
        TestGame.RunUntil(() => IsWaitingForThePlayer);
        var board = level.Board;

        level.Swap((1, 1), (2, 1));
        level.Swap((4, 4), (5, 4));
        TestGame.RunFor(1);

        Assert.Equal((board, 0, 0), (level.Board, level.MovesUsed, Lesson!.curStepIdx));
        level.Swap((4, 4), (4, 3));
        TestGame.RunUntil(() => Lesson?.curStepIdx > 0);
    }

    [Fact]
    public void APopupOpenedAsTheLevelComesInIsClosedByPointerBeforeTheLessonTakesTheBoard()
    {
        TestGame.Boot();
        UserInfoManager.Instance.StartOver();
        UserDataReader.Info.levelInfo.level = 2;
        Lessons.Init();
        BasePopup? offer = null;
        using var level = PlayedLevel.PlayForReal(
            LevelDataManager.Instance.GetLevelCfg(2),
            new MatchSceneParam(2),
            beforeStart: () => offer = PopupUtils.PopupBuyItem(Utils.GetShopId(MagicToolType.MagicWand)));
        TestGame.RunUntil(() => level.Match.HasBoard && Lesson is not null);
        TestGame.RunFor(1);
        Assert.Equal((-1, false), (Lesson!.curStepIdx, Lessons.Guide.IsIntercepting));

        level.Pointer.Click(World.Current.Find($"{offer!.SceneObject.Name}/Close")!.Transform.ScreenCenter());
        TestGame.RunUntil(() => IsWaitingForThePlayer);
        Assert.Equal((0, false), (Lesson!.curStepIdx, Popups.Instance.HasPopup));
    }

    /// <summary>The hammer's first blow lights one box, ringed in gold as every lone lit piece is.</summary>
    [Fact]
    public void TheHammersBoxIsRingedLikeEveryLonePieceALessonLights()
    {
        using var level = Open(CommonConfig.Unlock_level_MagicWand);
        TestGame.RunUntil(() => IsWaitingForThePlayer);
        Act(level, Lesson!.steps[0]);
        TestGame.RunUntil(() => IsWaitingForThePlayer && Lesson!.steps[Lesson.curStepIdx].IsClick);
        var box = level.Services.viewService.GetPos(Lesson!.steps[Lesson.curStepIdx].cells[0]);

        var ring = Assert.Single(World.Current.ActiveObjects().SelectMany(found => found.Components).OfType<MoveTipLineView>()).lineRenderer.Points;
        var (min, max) = (ring.Aggregate(Vector3.Min), ring.Aggregate(Vector3.Max));
        Assert.True(box.X > min.X && box.X < max.X && box.Y > min.Y && box.Y < max.Y, $"The box at {box} lies outside the ring from {min} to {max}.");
    }

    /// <summary>The glove is armed on the same dim shade as the step before, which shows its swap's ring only after the arming.</summary>
    [Fact]
    public void TheGlovesSwapStepRingsItsPairOnTheShadeThatStayedIn()
    {
        using var level = OpenTheGlovesSwapStep();
        TestGame.RunFor(0.5f);

        Assert.Single(World.Current.ActiveObjects().SelectMany(found => found.Components).OfType<MoveTipLineView>());
    }

    /// <summary>The glove's lesson asks for a swap that no match allows: on every deal its pair holds two colours, and swapping them matches nothing.</summary>
    [Fact]
    public void TheGlovesPairIsTwoColoursThatMakeNoMatchOnEveryDeal()
    {
        GameLevelStep taught;
        using (OpenTheGlovesSwapStep())
            taught = Lesson!.steps[1];

        var data = LevelDataManager.Instance.GetLevelCfg(CommonConfig.Unlock_level_Glove);
        var failing = Enumerable.Range(0, ZentiMatch.SeedCount).Where(seed =>
        {
            var board = TextBoard.Start(data, seed);
            var (moving, other) = (board.ColorAt(taught.from), board.ColorAt(taught.to));
            board.Move((taught.from, taught.to), (taught.to, taught.from));
            return moving == other || board.WouldMatch(taught.to, moving) || board.WouldMatch(taught.from, other);
        });
        Assert.Empty(failing);
    }

    [Fact]
    public void AStrayInputWhileTheGlovesLessonWaitsForItsSwapLeavesTheGloveArmedForIt()
    {
        using var level = OpenTheGlovesSwapStep();
        var taught = Lesson!.steps[1];

        level.Contexts.input.CreateEntity().AddPlayerSwapInvalid(level.Contexts.Slots[taught.from], null);
        TestGame.RunFor(0.5f);
        Assert.True(MagicToolBar.Instance.IsGloveToUse);

        level.Swap(taught.from, taught.to);
        TestGame.RunUntil(() => Lesson is not { curStepIdx: 1 });
    }

    [Fact]
    public void TheLessonsFindTheirTargetsOnTheMatchScreen()
    {
        using var level = Open(11);
        string[] paths = [TutorialPaths.MagicToolBar, TutorialPaths.Hammer, TutorialPaths.Glove, TutorialPaths.FirstGoal, TutorialPaths.Moves];
        Assert.All(paths, path => Assert.NotNull(World.Current.Find(path)));
    }

    [Fact]
    public void TheGatewaysAreFramedByTheirTwoAreasAndTheBoardMaskGivesWayToTheShade()
    {
        using var level = Open(51);
        TestGame.RunUntil(() => IsWaitingForThePlayer);
        var shape = Lessons.Guide.shape;
        Assert.True(shape.blackMask.IsActive);

        level.Pointer.Click(new Vector2(Display.Size.X / 2, 8));
        TestGame.RunUntil(() => IsWaitingForThePlayer);

        Assert.False(shape.blackMask.IsActive);
        Assert.Equal(2, shape.cellMask.rootNormals.Children.Count);
        Assert.Equal(MatchHandType.Swap, Lessons.Guide.matchHand.HandType);
    }

    /// <summary>
    /// The hand points at the piece it moves from just off the piece's picture, on its cell's rim and never toward the piece
    /// it swaps with, and its palm and wrist lie off every cell the lesson opens and the words' box, within the screen. As it presses it leaves the swap's arrow in sight; as it drags,
    /// at the press, halfway and the drag's end, it lies on none of the lit cells but the two the swap exchanges, so the
    /// match it asks for stays in sight.
    /// </summary>
    [Theory]
    [MemberData(nameof(SwapLessons))]
    public void TheSwapHandPointsAtItsPieceFromOffItsPictureAndLaysItsPalmOffTheOpenCells(int number)
    {
        using var level = OpenAtItsSwap(number);
        var (step, places) = (Lesson!.steps[Lesson.curStepIdx], Lesson.Places);
        var (hand, side) = (Lessons.Guide.matchHand, GuideSpace.CellSide(Lessons.Guide.uiRoot));
        var (piece, tip) = (places.GetCellPos(step.from).XY(), hand.Transform.LocalPosition.XY());
        Assert.Equal(MatchHandType.Swap, hand.HandType);
        Assert.InRange(Vector2.Distance(tip, piece), side / 2, side * 0.6f);
        var partner = places.GetCellPos(step.to).XY();
        Assert.True(Vector2.Dot(Vector2.Normalize(tip - piece), Vector2.Normalize(partner - piece)) < 0.05f, "The fingertip lies toward the piece swapped with.");
        var arrow = Assert.Single(places.SwapWayArea(step));
        Assert.DoesNotContain(new HandPose(tip, hand.Turn).Covered, arrow.Contains);
        var words = GuideSpace.AreaOf(Lessons.Guide.uiRoot, Lessons.Guide.dialog.bg);
        Assert.DoesNotContain(new HandPose(tip, hand.Turn).Covered, words.Contains);

        var wrist = Vector2.Normalize(tip - piece);
        var open = step.cells.Append(step.from).Append(step.to).Select(cell => Rect.Around(places.GetCellPos(cell).XY(), new Vector2(side)))
            .Concat(places.OpenAreas(step)).ToList();
        var screen = ArrowSide.Screen(Lessons.Guide.uiRoot);
        float[] alongTheHand = [side, side * 1.5f];
        Assert.All(alongTheHand.Select(reach => tip + (wrist * reach)), palm =>
        {
            Assert.DoesNotContain(open, cell => cell.Contains(palm));
            Assert.True(screen.Contains(palm), $"The palm at {palm} is off the screen {screen}.");
        });

        var sweep = places.GetCellPos(step.to).XY() - piece;
        var (exchanged, target) = (Rect.Around(piece, new Vector2(side)), Rect.Around(piece + sweep, new Vector2(side)));
        var others = open.Where(area => area != exchanged && area != target).ToList();
        float[] dragged = [0, 0.5f, 1];
        Assert.All(dragged.SelectMany(share => new HandPose(tip, hand.Turn).Covered.Select(point => point + (sweep * share))), point =>
            Assert.DoesNotContain(others, area => area.Contains(point)));
    }

    /// <summary>
    /// The arrow of the taught swap is drawn once, by the guide above its shade, in line with where the board lays its own: in
    /// every lesson across the seam of the two pieces, in line with the piece it moves and pointing from it into its partner,
    /// its tip just past the seam and short of the partner's own marks, off the middle of every lit piece and off the words;
    /// at level 15 too, whose two pieces lie within a lit block.
    /// </summary>
    [Theory]
    [MemberData(nameof(SwapLessons))]
    [InlineData(15)]
    public void TheTaughtSwapsArrowLiesOnTheSeamFromThePieceItMovesOffThePiecesAndTheWords(int number)
    {
        using var level = OpenAtItsSwap(number);
        var (step, places) = (Lesson!.steps[Lesson.curStepIdx], Lesson.Places);
        TestGame.RunUntil(() => World.Current.FindComponent<MoveTipLineView>() is not null);
        var (ring, way, space) = (World.Current.FindComponent<MoveTipLineView>()!, Lessons.Guide.swapWay, Lessons.Guide.uiRoot);

        Assert.True(way.SceneObject.IsActive && !ring.arrow.SceneObject.IsActive, "The swap's arrow is not drawn once, above the shade.");
        var (sin, cos) = MathF.SinCos(way.LocalAngles.Z * Scalar.DegreesToRadians);
        var move = Vector2.Round(new Vector2(cos, sin));
        Assert.Equal(new Vector2(step.to.x - step.from.x, step.to.y - step.from.y), move);
        var across = new Vector2(-move.Y, move.X);
        var (piece, partner) = (places.GetCellPos(step.from).XY(), places.GetCellPos(step.to).XY());
        Assert.Equal(0, MathF.Round(Vector2.Dot(way.LocalPosition.XY() - ((piece + partner) / 2), across)));

        var (side, size) = (GuideSpace.CellSide(space), way.Box.Size);
        var tip = Vector2.Dot(way.LocalPosition.XY() - ((piece + partner) / 2), move) + (size.X / 2);
        Assert.True(tip > 0 && tip - size.X < 0, $"The swap's arrow from {tip - size.X} to {tip} does not cross the seam.");
        Assert.True(tip < side * PartnersBareRim, $"The swap's arrow reaches {tip} into the partner's cell, onto its marks.");
        var covered = Rect.Around(way.LocalPosition.XY(), move.X == 0 ? new Vector2(size.Y, size.X) : size);
        var faces = step.cells.Append(step.from).Append(step.to).Select(cell => Rect.Around(places.GetCellPos(cell).XY(), new Vector2(side * 0.4f)));
        Assert.DoesNotContain(faces, covered.Overlaps);
        var words = Lessons.Guide.dialog.bg.Box.ScreenRect();
        var (corner, opposite) = (GuideSpace.FromScreen(space, words.Min).XY(), GuideSpace.FromScreen(space, words.Max).XY());
        Assert.False(covered.Overlaps(Rect.FromCorners(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite))), "The swap's arrow lies on the words.");
    }

    /// <summary>
    /// No step lights the two pieces of a swap the lesson teaches without showing that swap's arrow on them and letting the
    /// swap through: a player shown a lit pair swaps it at once, and would be refused with no word of which way.
    /// </summary>
    [Theory]
    [MemberData(nameof(SwapLessons))]
    [InlineData(2)]
    [InlineData(9)]
    public void EveryStepThatLightsATaughtPairShowsItsArrowAndTakesItsSwap(int number)
    {
        using var level = Open(number);
        TestGame.RunUntil(() => IsWaitingForThePlayer);
        var taught = Lesson!.steps.Where(step => step is { isMoveTip: true, IsClick: false }).Select(step => (step.from, step.to)).ToList();
        for (var guard = 0; guard < 12 && Lesson is { curStepIdx: >= 0 and var index } lesson && !lesson.steps[index].isHideStep; guard++)
        {
            var step = lesson.Shown!;
            foreach (var (from, to) in taught.Where(pair => step.cells.Contains(pair.from) && step.cells.Contains(pair.to)))
            {
                Assert.True(Lessons.Guide.swapWay.SceneObject.IsActive, $"Step {index} of level {number} lights {from} and {to} with no arrow.");
                Assert.False(lesson.IsForbidSwap(from, to), $"Step {index} of level {number} lights {from} and {to} but refuses their swap.");
            }

            Act(level, lesson.steps[index]);
            TestGame.RunUntil(() => Lesson is not { } now || now.curStepIdx != index && (IsWaitingForThePlayer || Hides(now)));
        }
    }

    /// <summary>The gold ring of the taught swap takes in every cell the lesson lights, the piece to move among them.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(261)]
    public void TheTaughtSwapsRingFramesEveryLitCell(int number)
    {
        using var level = OpenAtItsSwap(number);
        var step = Lesson!.steps[Lesson.curStepIdx];
        TestGame.RunUntil(() => World.Current.FindComponent<MoveTipLineView>() is not null);

        var ring = World.Current.FindComponent<MoveTipLineView>()!.lineRenderer.Points;
        var (min, max) = (ring.Aggregate(Vector3.Min), ring.Aggregate(Vector3.Max));
        var views = level.Services.viewService;
        Assert.All(step.cells.Append(step.from).Append(step.to).Select(cell => views.GetPos(cell)), middle =>
            Assert.True(middle.X > min.X && middle.X < max.X && middle.Y > min.Y && middle.Y < max.Y, $"The lit cell at {middle} lies outside the ring from {min} to {max}."));
    }

    /// <summary>The hat sits on the upper edge of its cell; the area is in cells, with the board's middle at the origin.</summary>
    [Theory]
    [InlineData(LevelGrade.Normal)]
    [InlineData(LevelGrade.Easy)]
    public void TheHatsAreaFramesTheHatOnItsLevel(LevelGrade grade)
    {
        TestGame.Boot();
        var grid = new LevelPack(Path.Combine(GameConfig.DataFilesPath, LevelPack.FileName))
            .Read(GameLevelStepPlaces.HatLevel, grade).Data.seed.gridConfig;
        var hat = grid.AllCells.Single(cell => !cell.IsHole && cell.genType.Value == GenType.Special).Pos;
        var (left, brim) = (hat.x - (grid.col.Value / 2f), hat.y + 1 - (grid.row.Value / 2f));

        var area = Assert.Single(GameLevelStepPlaces.HatAreas);
        Assert.InRange(left, area.Min.X, area.Max.X - 1);
        Assert.InRange(brim, area.Min.Y, area.Max.Y);
    }

    [Fact]
    public void ALessonLeftWithItsLevelStartsAgainWithTheLevelAndOthersStillStart()
    {
        using (var first = Open(11))
        {
            TestGame.RunUntil(() => IsWaitingForThePlayer);
            MatchGameController.Instance!.ExitGame();
            TestGame.RunUntil(() => first.Record.IsRecorded);
        }

        Assert.False(Lessons.IsAnyCaseOn);
        using var again = PlayedLevel.PlayForReal(LevelDataManager.Instance.GetLevelCfg(11), new MatchSceneParam(11));
        TestGame.RunUntil(() => Lessons.IsCaseOn(Kestal.Tutorial.Tutorial.CaseOfLevel(11)));
        Assert.True(again.Contexts.Global.isTutorial);
    }

    /// <summary>
    /// A player who has bought tools before taps one as the lesson of a tool begins: the taught tool is not armed while it
    /// unlocks, nor the other tool while it is locked; the other tool, open and armed, is put away when the lesson points at
    /// the taught one, and the taught tool unlocked already is armed, which the lesson takes as the tap that it asks for.
    /// </summary>
    [Theory]
    [InlineData(MagicToolType.MagicWand, MagicToolType.MagicWand, false, false, 0)]
    [InlineData(MagicToolType.Glove, MagicToolType.Glove, false, false, 0)]
    [InlineData(MagicToolType.MagicWand, MagicToolType.Glove, false, false, 0)]
    [InlineData(MagicToolType.MagicWand, MagicToolType.Glove, true, true, 0)]
    [InlineData(MagicToolType.MagicWand, MagicToolType.MagicWand, true, true, 1)]
    [InlineData(MagicToolType.Glove, MagicToolType.Glove, true, true, 1)]
    public void AToolTappedBeforeItsLessonAsksLeavesTheLessonAtTheStepThatFollows(
        MagicToolType taught, MagicToolType tapped, bool unlocked, bool armed, int step)
    {
        var number = taught == MagicToolType.Glove ? CommonConfig.Unlock_level_Glove : CommonConfig.Unlock_level_MagicWand;
        using var level = Open(number, () =>
        {
            UserDataService.debug_SetUserPackage(ZentiItems.FromMagicTool(tapped), 2);
            if (unlocked)
                UserDataService.UnlockMagicTool(tapped);
        });
        Assert.Equal(-1, Lesson!.curStepIdx);

        level.Pointer.Click(World.Current.Find(TutorialPaths.Tool(tapped))!.Transform.ScreenCenter());
        Assert.Equal(armed, MagicToolBar.Instance.IsGloveToUse || MagicToolBar.Instance.IsHammerToUse);
        TestGame.RunUntil(() => IsWaitingForThePlayer && Lesson!.curStepIdx == step);
        if (step == 0)
            Assert.True(PointerDriver.CanReach(World.Current.Find(TutorialPaths.Tool(taught))!));
    }

    /// <summary>
    /// The player unfolds the level's menu while the tool's lock opens: the lesson folds it as it takes the screen, so that the
    /// first tap on the tool arms it rather than only folding the menu, whose cover lay over the tool under the shade.
    /// </summary>
    [Theory]
    [InlineData(MagicToolType.MagicWand)]
    [InlineData(MagicToolType.Glove)]
    public void AMenuUnfoldedBeforeAToolsLessonIsFoldedSoThatTheFirstTapArmsTheTool(MagicToolType tool)
    {
        using var level = Open(tool == MagicToolType.Glove ? CommonConfig.Unlock_level_Glove : CommonConfig.Unlock_level_MagicWand);
        TestGame.RunUntil(() => level.Contexts.game.isStable);
        Assert.Equal(-1, Lesson!.curStepIdx);
        level.Pointer.Click("GameOption/Root/Toggle");
        TestGame.RunFor(0.5f);
        Assert.True(GameOption.Instance.emptyGraphic.TakesPointer);

        TestGame.RunUntil(() => IsWaitingForThePlayer && Lesson!.curStepIdx == 0);
        level.Pointer.Click(World.Current.Find(TutorialPaths.Tool(tool))!.Transform.ScreenCenter());
        TestGame.RunUntil(() => IsWaitingForThePlayer && Lesson!.curStepIdx == 1);
        Assert.True(tool == MagicToolType.Glove ? MagicToolBar.Instance.IsGloveToUse : MagicToolBar.Instance.IsHammerToUse);
    }

    /// <summary>
    /// The tools' buttons stand one above the other at the screen's edge: the opening that lights the taught one lies within
    /// the screen and leaves its neighbour dark, and its clear middle takes in the whole button with the badge it wears.
    /// </summary>
    [Theory]
    [InlineData(MagicToolType.MagicWand, MagicToolType.Glove)]
    [InlineData(MagicToolType.Glove, MagicToolType.MagicWand)]
    public void AToolsLessonLightsItsButtonWithinTheScreenAndLeavesTheOtherDark(MagicToolType tool, MagicToolType other)
    {
        using var level = Open(tool == MagicToolType.Glove ? CommonConfig.Unlock_level_Glove : CommonConfig.Unlock_level_MagicWand);
        TestGame.RunUntil(() => IsWaitingForThePlayer && Lesson!.curStepIdx == 0);

        var box = Lessons.Guide.shape.shapeRect.Box;
        var (a, b) = (box.Transform.LocalToScreen(box.Rect.Min), box.Transform.LocalToScreen(box.Rect.Max));
        var opening = Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
        var taught = World.Current.Find(TutorialPaths.Tool(tool))!.Transform.ScreenCenter();
        var neighbour = World.Current.Find(TutorialPaths.Tool(other))!.Transform.ScreenCenter();
        Assert.True(opening.Contains(taught));
        Assert.True(opening is { X: >= 0, Y: >= 0 } && opening.XMax <= Display.Size.X && opening.YMax <= Display.Size.Y, $"{opening}");
        Assert.False(opening.Contains(neighbour), $"{opening} {neighbour}");

        var scale = opening.Width / box.Rect.Width;
        var (half, round) = ((opening.Size / 2) - new Vector2(TutorialShape.RectRim * scale), TutorialShape.RoundCorner * scale);
        var button = World.Current.Find(TutorialPaths.Tool(tool))!.GetComponent<MagicToolButton>()!;
        var badge = Assert.Single(button.rootFree.Children).Box.ScreenRect();
        Assert.All(new[] { button.Transform.Box.ScreenRect(), badge }.SelectMany(RoundOutline), point =>
        {
            var beyond = Vector2.Max(Vector2.Abs(point - opening.Center) - half + new Vector2(round), Vector2.Zero);
            Assert.True(beyond.Length() <= round, $"{point} lies outside the clear middle of {opening}");
        });
    }

    /// <summary>Points round the outline of a disc or a pill that fills a rectangle, as the tool's button and its badge do.</summary>
    private static IEnumerable<Vector2> RoundOutline(Rect rect)
    {
        const int points = 8;
        var radius = MathF.Min(rect.Width, rect.Height) / 2;
        Vector2[] ends = [new(rect.X + radius, rect.Center.Y), new(rect.XMax - radius, rect.Center.Y)];
        return ends.SelectMany(end => Enumerable.Range(0, points)
            .Select(i => end + (radius * new Vector2(MathF.Cos(i * MathF.Tau / points), MathF.Sin(i * MathF.Tau / points)))));
    }

    /// <summary>
    /// The armed tool shows lit above the shade standing on its own disc, which is lit with it, not left dark under it; the
    /// lesson says what it does, so the tool's own card is put away rather than left empty.
    /// </summary>
    [Theory]
    [InlineData(MagicToolType.MagicWand)]
    [InlineData(MagicToolType.Glove)]
    public void TheArmedToolOfALessonStandsOnItsLitDiscWithoutItsOwnCard(MagicToolType tool)
    {
        using var level = Open(tool == MagicToolType.Glove ? CommonConfig.Unlock_level_Glove : CommonConfig.Unlock_level_MagicWand);
        TestGame.RunUntil(() => IsWaitingForThePlayer && Lesson!.curStepIdx == 0);
        level.Pointer.Click(World.Current.Find(TutorialPaths.Tool(tool))!.Transform.ScreenCenter());
        TestGame.RunUntil(() => IsWaitingForThePlayer && Lesson!.curStepIdx == 1);

        var guide = Lessons.Guide;
        var disc = MagicToolBar.Instance.ShownMask!.rtTool.SceneObject.Find(TutorialCaseGameLevel.ToolDiscName)!.GetComponent<Image>()!;
        Assert.True(guide.toolDisc.SceneObject.IsActive && guide.toolFigure.SceneObject.IsActive);
        Assert.Same(disc.Sprite, guide.toolDisc.Sprite);
        Assert.Equal(GuideSpace.OfElement(guide.uiRoot, disc.Transform), guide.toolDisc.Transform.LocalPosition);
        Assert.False(MagicToolBar.Instance.ShownMask!.card.SceneObject.IsActive);
    }

    [Fact]
    public void ALessonLearnedBeforeItsLevelIsLeftIsNotGivenAgain()
    {
        var id = Kestal.Tutorial.Tutorial.CaseOfLevel(11);
        using (var first = Open(11))
        {
            TestGame.RunUntil(() => IsWaitingForThePlayer);
            first.Pointer.Click(new Vector2(Display.Size.X / 2, 8));
            TestGame.RunUntil(() => IsWaitingForThePlayer && Lesson!.curStepIdx == 1);
            first.Swap((4, 4), (4, 3));
            TestGame.RunUntil(() => UserDataReader.Info.tutorialInfo.IsCompleted(id));
            MatchGameController.Instance!.OnGameExited();
            Assert.True(first.Record.IsRecorded);
        }

        using var again = PlayedLevel.PlayForReal(LevelDataManager.Instance.GetLevelCfg(11), new MatchSceneParam(11));
        TestGame.RunUntil(() => again.Match.HasBoard);
        TestGame.RunFor(1);
        Assert.False(Lessons.IsCaseOn(id) || again.Contexts.Global.isTutorial);
    }

    /// <summary>A level whose lesson has been followed up to the step that shows the hand on the board.</summary>
    private static PlayedLevel OpenAtItsSwap(int number, int seed = 1) => OpenAt(number, step => step.matchHandType != MatchHandType.None, seed);

    /// <summary>A level whose lesson has been followed, as a player follows it, up to the first step that is sought.</summary>
    private static PlayedLevel OpenAt(int number, Func<GameLevelStep, bool> sought, int seed = 1)
    {
        var level = Open(number, seed: seed);
        TestGame.RunUntil(() => IsWaitingForThePlayer);
        while (Lesson!.steps[Lesson.curStepIdx] is var step && !sought(step))
        {
            var index = Lesson.curStepIdx;
            Act(level, step);
            TestGame.RunUntil(() => IsWaitingForThePlayer && Lesson!.curStepIdx != index);
        }

        return level;
    }

    /// <summary>Opens the glove's level and arms the glove as its lesson asks, up to the step that waits for its swap.</summary>
    private static PlayedLevel OpenTheGlovesSwapStep()
    {
        var level = Open(CommonConfig.Unlock_level_Glove);
        TestGame.RunUntil(() => IsWaitingForThePlayer);
        Act(level, Lesson!.steps[0]);
        TestGame.RunUntil(() => IsWaitingForThePlayer && Lesson!.curStepIdx == 1);
        return level;
    }

    private static PlayedLevel Open(int number, Action? prepare = null, int seed = 1)
    {
        TestGame.Boot();
        UserInfoManager.Instance.StartOver();
        UserDataReader.Info.levelInfo.level = number;
        prepare?.Invoke();
        Lessons.Init();
        var level = PlayedLevel.PlayForReal(LevelDataManager.Instance.GetLevelCfg(number), new MatchSceneParam(number), seed: seed);
        TestGame.RunUntil(() => level.Match.HasBoard && Lesson is not null);
        return level;
    }

    /// <summary>Does what each step asks, taps on the shade for those that only speak, until the lesson lets go.</summary>
    private static void PlayLesson(PlayedLevel level)
    {
        for (var guard = 0; guard < 12 && Lesson is { } lesson; guard++)
        {
            TestGame.RunUntil(() => Lesson is not { } now || IsWaitingForThePlayer || Hides(now));
            if (Lesson is not { curStepIdx: >= 0 and var index } now)
                return;

            Act(level, now.steps[index]);
            TestGame.RunUntil(() => Lesson?.curStepIdx != index);
        }

        Assert.Null(Lesson);
    }

    private static bool Hides(TutorialCaseGameLevel lesson) => lesson.curStepIdx >= 0 && lesson.steps[lesson.curStepIdx].isHideStep;

    private static void Act(PlayedLevel level, GameLevelStep step)
    {
        if (step.isHideStep)
            return;

        if (step.magicTool != MagicToolType.None)
            level.Pointer.Click(World.Current.Find(TutorialPaths.Tool(step.magicTool))!.Transform.ScreenCenter());
        else if (step is { isMoveTip: true, IsClick: true })
            level.Click(step.cells.Length > 0 ? step.cells[0] : step.from);
        else if (step.isMoveTip)
            level.Swap(step.from, step.to);
        else
            level.Pointer.Click(new Vector2(Display.Size.X / 2, 8));
    }

    private static void AssertTheBoardTakesALegalSwap(PlayedLevel level)
    {
        level.Until(() => level.IsReady);
        var moves = level.MovesUsed;
        var tip = level.Services.tipService.GetOneTip();
        Assert.NotNull(tip);
        level.Swap(tip.move, tip.center ?? tip.move);
        TestGame.RunUntil(() => level.MovesUsed > moves || level.Match.state != MatchState.Start, limitSeconds: 5);
        Assert.True(level.MovesUsed > moves || level.Match.state != MatchState.Start);
    }
}
