using System.Collections;

namespace Kestal.Tutorial;

/// <summary>
/// A lesson given on the board of one level. Its steps are data: each waits for a message, then shades the board but for
/// a few cells, points, speaks and lets only the taught swap or tap through.
/// </summary>
public sealed class TutorialCaseGameLevel : TutorialCaseBase
{
    public static readonly Vector2 CollectTargetSize = new(80, 80);
    public static readonly Vector2 MagicToolSize = new(120, 120);
    public static readonly Vector2 CollectStepSize = new(120, 50);
    public static readonly Vector2 ArrowCellSize = new(100, 100);

    /// <summary>The pause before the first step on the level of the article, while its pieces settle.</summary>
    public const float ArticleLevelDelay = 0.3f;
    public const int ArticleLevel = 7;
    public const int GatewayLevel = 51;
    public const int HatLevel = 261;

    /// <summary>The board's ring round a hinted match, which also frames the cells a lesson lights on their own.</summary>
    private const string LitFrameTemplate = "MoveTipLine";

    /// <summary>The level of the gateways opens both ends of the passage; the hat's level the hat's cell.</summary>
    public static readonly IReadOnlyList<Rect> GatewayAreas = [new(-5.6f, -5, 5.2f, 1.5f), new(0.4f, 3.5f, 5.2f, 1.5f)];
    public static readonly IReadOnlyList<Rect> HatAreas = [new(-4, 2.2f, 1, 1)];

    /// <summary>The goal bar's paper, its ribbon and the moves' dial, below the bar.</summary>
    private const string GoalPaper = "Paper", GoalRibbon = "Ribbon", MovesDial = "StepRoot/Dial";

    /// <summary>The gilt frame round the goal bar's paper, in the bar's own units: the page inside it is what is lit.</summary>
    private const float GoalPaperFrame = 17;

    /// <summary>The disc under the armed tool in the tool bar's shade.</summary>
    public const string ToolDiscName = "Bg";

    /// <summary>
    /// The taught swap's arrow, in cells: shorter than the board's and broad in its head, a third of a cell across so that it
    /// reads on a small screen, and stood back from the seam toward the piece to move by so much that its tip ends just past
    /// the seam, short of the partner's own marks, such as a stripe's head, and its tail short of the moving piece's middle.
    /// </summary>
    public static readonly Vector2 TaughtWaySize = new(0.4f, 1f / 3);

    /// <inheritdoc cref="TaughtWaySize"/>
    public const float TaughtWayBack = 0.09f;

    private const float BoardDepthForHammer = -2;
    private const float BoardDepthAfterHammer = -6;

    public bool isNeedGameWin;
    public List<GameLevelStep> steps = [];

    [NonSerialized] public int curStepIdx = -1;
    [NonSerialized] public int curLevel = -1;
    [NonSerialized] public bool isGameStable;
    [NonSerialized] public bool isCollectTargetStable;
    [NonSerialized] public bool isForbid2Click;
    [NonSerialized] public bool isForbidSwap;
    [NonSerialized] public ContextGlobal? globalData;

    /// <summary>The current step as it shows on the board as it stands, which may light another cell than it names.</summary>
    public GameLevelStep? Shown { get; private set; }

    /// <summary>The ring round the cells that the current step lights without a hint of its own.</summary>
    private MoveTipLineView? _litFrame;

    /// <summary>Whether the current step's figures are all in and its hole is open for the player.</summary>
    private bool _waitsForThePlayer;

    private TutorialGuide Guide => guide ?? throw new InvalidOperationException($"{caseName} has not started.");

    private GameLevelStep? CurrentStep => curStepIdx >= 0 && curStepIdx < steps.Count ? steps[curStepIdx] : null;

    private int FirstLevel => steps.Count > 0 ? steps[0].msgData.level : 0;

    public override void Init(int index)
    {
        caseType = CaseType.Level;
        caseName = Tutorial.LevelCases[index % 100];
        base.Init(index);
    }

    public override bool IsValid() => FirstLevel == 0 || FirstLevel >= UserDataReader.Info.levelInfo.level;

    public override bool TryTriggerOnMsg(TutoMsgType msgType, TutoMsgData? data)
    {
        curLevel = FirstLevel;

        // A level tried in the editor or the debug board bears a number, often 1, but not the board that number's lesson was made for.
        if (MatchGameController.Instance is null)
            return false;
        if (steps.Count == 0 || !CheckStepTriggerByMsg(steps[0], msgType, data))
            return false;

        OnTutoStart();
        return true;
    }

    public bool CheckStepTriggerByMsg(GameLevelStep step, TutoMsgType msgType, TutoMsgData? data)
    {
        switch (step.msgType)
        {
            case TutoMsgType.GameLevelStarted:
                return msgType == TutoMsgType.GameLevelStarted && data is not null && data.level == step.msgData.level;
            case TutoMsgType.CollectTargetStable:
                isGameStable |= msgType == TutoMsgType.GameStable;
                isCollectTargetStable |= msgType == TutoMsgType.CollectTargetStable
                    || (MatchGameController.Instance?.IsTargetBarStabled ?? false);
                if (!isGameStable || !isCollectTargetStable)
                    return false;

                (isGameStable, isCollectTargetStable) = (false, false);
                return true;
            default:
                return msgType == step.msgType;
        }
    }

    public override void OnMsg(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType is TutoMsgType.GameLevelWin or TutoMsgType.GameLevelFail && curStepIdx + 1 < steps.Count)
        {
            StepAside();
            return;
        }

        if (curStepIdx + 1 == steps.Count)
        {
            ClearStep(curStepIdx);
            OnTutoEnd();
            return;
        }

        if (!CheckStepTriggerByMsg(steps[curStepIdx + 1], msgType, data))
            return;

        ClearStep(curStepIdx);
        GoStep(curStepIdx + 1);
    }

    public override bool OnMsgWhenSuspended(TutoMsgType msgType, TutoMsgData? data, bool isCanResume)
    {
        switch (msgType)
        {
            case TutoMsgType.GameLevelFail:
                return false;
            case TutoMsgType.GameLevelWin:
                isSuspended = false;
                OnCompleted();
                base.OnTutoEnd();
                return false;
        }

        if (!isCanResume || !TryTriggerOnMsg(msgType, data))
            return false;

        isSuspended = false;
        return true;
    }

    public override bool OnMsgWhenResumed(TutoMsgType msgType, TutoMsgData? data)
    {
        if (isSuspended)
            return false;

        OnMsg(msgType, data);
        return true;
    }

    public override void OnTutoStart()
    {
        base.OnTutoStart();
        guide = Manager.Guide;
        guide.stage = TutorialStage.Match;
        globalData = ZentiMatch.Instance.Contexts.Global;
        LockOrNotMoveTip(true);
        CameraManager.Instance.OnScreenResized -= FollowScreen;
        CameraManager.Instance.OnScreenResized += FollowScreen;
        OnPreStart(() => StartRoutine(AfterThePopups(() => GoStep(0))));
    }

    /// <summary>
    /// A popup opened as the level came in, such as the offer of a tool tapped before the board was in play, would lie under
    /// the lesson's shade with no way to close it: the lesson takes the board once it has closed, and the goal bar has come to
    /// rest.
    /// </summary>
    public IEnumerator AfterThePopups(Action then)
    {
        if (Popups.Instance.HasPopup || LevelTargetBar.IsComingIn)
        {
            // The goal bar slides in past its place and back: a goal measured on the way would be lit beside its slot.
            while (Popups.Instance.HasPopup || LevelTargetBar.IsComingIn)
                yield return null;
            if (Manager.curCaseOn != this)
                yield break;
        }

        then();
    }

    public void OnPreStart(Action endCB)
    {
        var tool = curLevel switch
        {
            CommonConfig.Unlock_level_MagicWand => MagicToolType.MagicWand,
            CommonConfig.Unlock_level_Glove => MagicToolType.Glove,
            _ => MagicToolType.None,
        };
        if (tool != MagicToolType.None)
            World.Current.Find(TutorialPaths.MagicToolBar)!.RequireComponent<MagicToolBar>().DoUnlock(tool, endCB);
        else if (curLevel == ArticleLevel)
            Guide.Delay(ArticleLevelDelay, endCB);
        else
            endCB();
    }

    /// <summary>Called when a completing step is entered.</summary>
    public void OnPreComplete()
    {
    }

    public override void OnTutoEnd()
    {
        CameraManager.Instance.OnScreenResized -= FollowScreen;
        LockOrNotMoveTip(false);
        guide?.Hide();
        if (isNeedGameWin)
            OnSuspend(false);
        else
            base.OnTutoEnd();
    }

    public override void OnSuspend(bool isGoNext)
    {
        Reset();
        base.OnSuspend(false);
    }

    public void Reset()
    {
        (isGameStable, isCollectTargetStable, isForbid2Click, isForbidSwap) = (false, false, false, false);
        (curStepIdx, curLevel, Shown) = (-1, -1, null);
    }

    public void GoStep(int i)
    {
        if (!IsAlive || curStepIdx >= i)
            return;

        (curStepIdx, _waitsForThePlayer) = (i, false);
        var step = Shown = AsTheBoardStands(steps[i]);
        if (step.isCompleteStep)
        {
            OnPreComplete();
            if (!isNeedGameWin)
                OnCompleted();
        }

        if (step.isEndStep)
        {
            Guide.Hide();
            OnTutoEnd();
            return;
        }

        Guide.Show();
        if (step.isHideStep)
        {
            Guide.HideButInteracpt();
            return;
        }

        if (IsTheToolArmedForTheNextStep(i))
        {
            OnMsg(steps[i + 1].msgType, null);
            return;
        }

        PutAwayTheOtherTool(i);

        // The menu, unfolded as the level came in, would lie over the board and the bars under the shade and take the first
        // tap through the opening only to fold.
        GameOption.instance?.FoldAway();

        Guide.RunWaitStep(
            [
                new WaitAction(done => ShowBlack(step, done)),
                new WaitAction(done => ShowArrow(step, done)),
                new WaitAction(done => ShowDialog(step, done)),
            ],
            () =>
            {
                if (curStepIdx != i)
                    return;

                _waitsForThePlayer = true;
                ShowMoveTip(step);
                FrameTheLitCells(step);
                ShowHoleThrough(step);
                ShowMatchHand(step);
            });
    }

    /// <summary>
    /// A step on a box of many hits lights the box it names only while that box still takes more than one hit, and says
    /// how many the lit box takes: the pieces that fall in behind the taught swap may have struck it since.
    /// </summary>
    private static GameLevelStep AsTheBoardStands(GameLevelStep step)
    {
        if (!step.isBoxOfManyHits || step.cells.Length != 1)
            return step;

        var boxes = ZentiMatch.Instance.Contexts.Slots.Cells
            .Where(slot => slot.Piece is { Kind: ItemType.Box })
            .Select(slot => (slot.slotPosition.pos, slot.Piece!.hp.val));
        return BoxOfManyHits.Nearest(boxes, step.cells[0]) is var (cell, hits)
            ? step.Lighting(cell, BoxOfManyHits.WordsOf(step.say, hits), BoxOfManyHits.PictureOf(hits))
            : step;
    }

    /// <summary>The other tool, armed before, would cover the tool that the step after this one waits to see armed.</summary>
    private void PutAwayTheOtherTool(int i)
    {
        if (i + 1 >= steps.Count || MagicToolBar.Current is not { } bar)
            return;

        var next = steps[i + 1].msgType;
        if ((next == TutoMsgType.HammerToUse && bar.IsGloveToUse) || (next == TutoMsgType.GloveToUse && bar.IsHammerToUse))
            bar.PutAway();
    }

    /// <summary>
    /// Whether the tool that the step after this one waits to see armed is armed already, before the lesson asked for it: it
    /// sends no second message, and has left the place that this step would point at.
    /// </summary>
    private bool IsTheToolArmedForTheNextStep(int i)
    {
        if (i + 1 >= steps.Count || MagicToolBar.Current is not { } bar)
            return false;

        var next = steps[i + 1].msgType;
        return (next == TutoMsgType.HammerToUse && bar.IsHammerToUse) || (next == TutoMsgType.GloveToUse && bar.IsGloveToUse);
    }

    public void ClearStep(int i)
    {
        if (i >= 0 && i < steps.Count)
        {
            if (steps[i].msgType == TutoMsgType.HammerToUse)
                OnMagicToolClear(MagicToolType.MagicWand);
            else if (steps[i].msgType == TutoMsgType.GloveToUse)
                OnMagicToolClear(MagicToolType.Glove);
        }

        (isForbid2Click, isForbidSwap, _waitsForThePlayer) = (false, false, false);
        guide?.HideSwapWay();
        _litFrame?.Suicide();
        _litFrame = null;
    }

    /// <summary>
    /// Rings the cells that a step lights without a hint of its own, such as a piece just made, in the gold that rings a
    /// taught match, so that what the words speak of is framed as every lit match is.
    /// </summary>
    public void FrameTheLitCells(GameLevelStep step)
    {
        if (step.cells.Length == 0 || (step.isMoveTip && !IsATapOnAPlainPiece(step)))
            return;

        var match = ZentiMatch.Instance;
        var views = match.Services.viewService;
        _litFrame = views.SpawnEffect<MoveTipLineView>(LitFrameTemplate, views.Layers.wallRoot);
        _litFrame.Link(match.Contexts.game.globalEntity!, match.Contexts);
        _litFrame.Ring(step.cells);
    }

    /// <summary>Whether the step asks for a tap on a piece that no hint of its own rings, as the hammer's first blow does.</summary>
    private static bool IsATapOnAPlainPiece(GameLevelStep step)
    {
        if (!step.IsClick)
            return false;

        var match = ZentiMatch.Instance;
        return match.Services.slotService.GetSlotAt(step.cells[0]) is not { } slot || !match.Services.itemService.IsBomb(slot.Piece);
    }

    public void ShowBlack(GameLevelStep step, Action completed)
    {
        LayShade(step, completed);
        if (step.msgType == TutoMsgType.HammerToUse)
            OnMagicToolTrigger(MagicToolType.MagicWand);
        else if (step.msgType == TutoMsgType.GloveToUse)
            OnMagicToolTrigger(MagicToolType.Glove);
    }

    /// <summary>
    /// Lays the shown step anew on the screen as it now stands: the screen has changed its shape, the board and the bars have
    /// moved with it, and the step's opening, arrow, hole, hand and raised tool would light the places they stood before,
    /// leaving what the step asks for dark under the shade. The figures already shown only move; none comes in again.
    /// </summary>
    public void Relay()
    {
        if (Shown is not { isEndStep: false, isHideStep: false } step || guide.IfAlive() is null)
            return;

        LayShade(step, static () => { });
        if (Guide.arrow.state == TutoWidgetState.Show && ArrowOf(step) is var (at, side, size))
            Guide.MoveArrow(at, side, size);
        if (step.msgType is TutoMsgType.HammerToUse or TutoMsgType.GloveToUse && MagicToolBar.Current?.ShownMask is { } mask)
        {
            mask.FollowButton();
            Guide.ShowTool(mask.imgTool, mask.rtTool.SceneObject.Find(ToolDiscName)?.GetComponent<Image>());
        }

        if (!_waitsForThePlayer)
            return;

        if (guide!.swapWay.SceneObject.IsActive && step.isMoveTip && !step.IsClick && SwapDir(step) != Dir.None)
        {
            var (middle, length, angle) = SwapWay(step);
            Guide.ShowSwapWay(middle, length, angle);
        }

        ShowHoleThrough(step);
        if (Guide.matchHand.SceneObject.IsActive)
            ShowMatchHand(step);
    }

    /// <summary>Lays the shade of a step: open round what it lights beside the board, or over the board but for its cells.</summary>
    private void LayShade(GameLevelStep step, Action completed)
    {
        if (step.cells.Length == 0)
            ShowNormalMask(step, completed);
        else
            ShowCellMask(step, completed);
    }

    /// <summary>The canvases take their new shape during the frame: what the step lights is measured on the next.</summary>
    private void FollowScreen()
    {
        if (IsAlive && guide.IfAlive() is { } shown)
            shown.Delay(0, Relay);
    }

    public void ShowNormalMask(GameLevelStep step, Action completed)
    {
        var (pos, size, shape) = Target(step) switch
        {
            StepTarget.Goal => GoalsOpening(),
            StepTarget.Moves => (GetStepPos(), CollectStepSize, TutorialMaskShape.Rect),
            // The tool's button stands at the screen's edge over its neighbour: a round light would be cut there and lit both.
            StepTarget.Tool => ToolOpening(step.magicTool),
            _ => (Vector3.Zero, Vector2.Zero, TutorialMaskShape.Circle),
        };
        Guide.ShowNormalMask(pos, size, completed, shape);
    }

    public void ShowCellMask(GameLevelStep step, Action completed)
    {
        switch (step.msgData.level)
        {
            case GatewayLevel:
                Guide.ShowCellAreaMask(GatewayAreas, completed, step.cells);
                break;
            case HatLevel:
                Guide.ShowCellAreaMask(HatAreas, completed, step.cells);
                break;
            default:
                Guide.ShowCellMask(step.cells, completed);
                break;
        }
    }

    public void ShowArrow(GameLevelStep step, Action completed)
    {
        if (ArrowOf(step) is var (at, side, size))
        {
            Guide.ShowArrow(at, side, size, completed);
            return;
        }

        Guide.HideArrow();
        Guide.HideHand();
        completed();
    }

    /// <summary>Where the step's arrow points, from which side and at a target of what size; none for a step without one.</summary>
    private (Vector3 At, int Side, Vector2 Size)? ArrowOf(GameLevelStep step) => Target(step) switch
    {
        StepTarget.Goal => (GetCollectTargetPos(), (int)Dir.Left, GetCollectTargetSize()),
        StepTarget.Moves => (GetStepPos(), (int)Dir.Left, CollectStepSize),
        StepTarget.Tool => (GetMagicToolPos(step.magicTool), (int)Dir.Down, MagicToolSize),
        _ when step is { isArrowCell: true, cells.Length: > 0 } && step.dirArrowCell != Dir.None =>
            (GetCellPos(step.cells[0]), (int)step.dirArrowCell, ArrowCellSize),
        _ => null,
    };

    public void ShowDialog(GameLevelStep step, Action completed)
    {
        if (string.IsNullOrWhiteSpace(step.say))
        {
            Guide.HideDialog();
            completed();
            return;
        }

        var place = step.isDialogMove ? step.dialogPos : Guide.dialog.Transform.LocalPosition;
        Guide.ShowDialog(TutoRigType.Tracy, place, step.say, step.bomb, completed);
    }

    public void ShowMoveTip(GameLevelStep step)
    {
        if (!step.isMoveTip)
            return;

        var match = ZentiMatch.Instance;
        var slots = match.Services.slotService;
        if (step.IsClick)
        {
            var first = step.cells.Length > 0 ? step.cells[0] : step.from;
            if (slots.GetSlotAt(first) is { } slot && match.Services.itemService.IsBomb(slot.Piece))
                match.Services.entityService.CreateTip(Dir.None, slot, null, []);
            isForbidSwap = true;
            return;
        }

        isForbid2Click = true;
        var dir = SwapDir(step);
        var others = step.cells.Where(cell => cell != step.from && cell != step.to).ToList();
        match.Services.entityService.CreateTip(dir, slots.GetSlotAt(step.from), slots.GetSlotAt(step.to), others);
        if (dir != Dir.None)
        {
            var (middle, size, angle) = SwapWay(step);
            Guide.ShowSwapWay(middle, size, angle);
        }
    }

    /// <summary>
    /// The arrow of the taught swap in the guide's space: across the seam of the two pieces in line with the piece to move and
    /// pointing from it into its partner, at the board's arrow's turn, its tip just past the seam. The guide draws it above the
    /// shade, which would dim it where it passes outside the lit cells.
    /// </summary>
    public (Vector3 Middle, Vector2 Size, float Angle) SwapWay(GameLevelStep step)
    {
        var (move, views) = (SwapDir(step), ZentiMatch.Instance.Services.viewService);
        Int2[] ring = [.. step.cells.Append(step.from).Append(step.to).Distinct()];
        var seam = MoveTipLineView.CueSpot(ring, step.from, move, taught: true) - (TransformUtil.DirToVector(move) * TaughtWayBack);
        var spot = views.GetPos(step.from) + (seam * ViewService.cellSize).WithZ();
        return (GuideSpace.OfWorld(Guide.uiRoot, views.ToWorld(spot)), TaughtWaySize * GuideSpace.CellSide(Guide.uiRoot), TransformUtil.DirToAngle(move));
    }

    /// <summary>The rectangle that the arrow of a taught swap covers in the guide's space, none for a step without one.</summary>
    public IEnumerable<Rect> SwapWayArea(GameLevelStep step)
    {
        if (!step.isMoveTip || step.IsClick || SwapDir(step) == Dir.None)
            yield break;

        var (middle, size, angle) = SwapWay(step);
        yield return Rect.Around(middle.XY(), MathF.Abs(MathF.Sin(angle * Scalar.DegreesToRadians)) > 0.5f ? new Vector2(size.Y, size.X) : size);
    }

    private static Dir SwapDir(GameLevelStep step) => (step.to - step.from) switch
    {
        { y: 1 } => Dir.Up,
        { y: not 0 } => Dir.Down,
        { x: 1 } => Dir.Right,
        { x: not 0 } => Dir.Left,
        _ => Dir.None,
    };

    public void ShowHoleThrough(GameLevelStep step)
    {
        var space = Guide.uiRoot;
        switch (Target(step))
        {
            case StepTarget.Goal:
                Guide.ShowHoleThrough(GetCollectTargetPos(), CollectTargetSize);
                return;
            case StepTarget.Moves:
                Guide.ShowHoleThrough(GetStepPos(), CollectStepSize);
                return;
            // Closing words on a tool light it but leave it shut: a tap there would arm it as the lesson ends.
            case StepTarget.Tool when !step.isCompleteStep:
                Guide.ShowHoleThrough(GetMagicToolPos(step.magicTool), MagicToolSize);
                return;
            case StepTarget.Tool:
                Guide.ShowHoleThrough(Vector3.Zero, Vector2.Zero);
                return;
        }

        if (!step.isMoveTip)
        {
            Guide.ShowHoleThrough(Vector3.Zero, Vector2.Zero);
            return;
        }

        var (p, q) = (GetCellPos(step.from), GetCellPos(step.to));
        var center = step.cells.Length == 1 ? GetCellPos(step.cells[0]) : (p + q) / 2;
        var side = GuideSpace.CellSide(space);
        var size = step.cells.Length == 1 ? new Vector2(side) : new Vector2(MathF.Abs(p.X - q.X) + side, MathF.Abs(p.Y - q.Y) + side);
        Guide.ShowHoleThrough(center with { Z = 0 }, size);
    }

    public void ShowMatchHand(GameLevelStep step)
    {
        var hand = Guide.matchHand;
        if (step.matchHandType == MatchHandType.None)
        {
            hand.Hide();
            return;
        }

        var cell = step.matchHandType == MatchHandType.Click && step.cells.Length > 0 ? step.cells[0] : step.from;
        var at = GetCellPos(cell).XY();
        var sweep = step.matchHandType == MatchHandType.Swap ? GetCellPos(step.to).XY() - at : Vector2.Zero;
        Int2[] open = step.matchHandType == MatchHandType.Swap ? [.. step.cells, step.from, step.to] : [.. step.cells, cell];
        var pose = HandPose.Choose(at, sweep, GuideSpace.CellSide(Guide.uiRoot), [.. open.Distinct().Select(c => GetCellPos(c).XY())],
            ArrowSide.Screen(Guide.uiRoot), [.. OpenAreas(step), .. SwapWayArea(step), .. WordsArea()]);
        hand.Sweep(sweep);
        hand.Show(pose, depth: 0, completed: null, step.matchHandType);
    }

    /// <summary>
    /// The box of the words shown with the step, in the guide's space, which the hand keeps clear of so that it does not seem
    /// to come out of it.
    /// </summary>
    public IEnumerable<Rect> WordsArea()
    {
        if (Guide.dialog.CurrentRig is not null)
            yield return GuideSpace.AreaOf(Guide.uiRoot, Guide.dialog.bg);
    }

    /// <summary>The areas of the board that the step opens besides its cells, in the guide's space.</summary>
    public IReadOnlyList<Rect> OpenAreas(GameLevelStep step)
    {
        var areas = step.cells.Length == 0 ? [] : step.msgData.level switch
        {
            GatewayLevel => GatewayAreas,
            HatLevel => HatAreas,
            _ => [],
        };
        var (board, side) = (GuideSpace.OfBoard(Guide.uiRoot).XY(), GuideSpace.CellSide(Guide.uiRoot));
        return [.. areas.Select(area => new Rect(board + (area.Min * side), area.Size * side))];
    }

    public Vector3 GetCollectTargetPos() => GoalsArea() is { } goals ? goals.Center.WithZ() : ElementPos(TutorialPaths.FirstGoal);

    /// <summary>The goals' own size, pictures and counts together, which the opening is cut round.</summary>
    public Vector2 GetCollectTargetSize() => GoalsArea()?.Size ?? CollectTargetSize;

    /// <summary>
    /// Where the level's goals stand together in the guide's space, which a goal's words speak of: all of them, so that
    /// words on clearing the goals light each one rather than one whole and the tip of the next. A goal's box leaves room
    /// round its picture and count across already, and the panel is no wider than it with the opening's rim: the area
    /// gives up the opening's margin across, so that the light ends on the panel's frame rather than on the sky beside it.
    /// </summary>
    private Rect? GoalsArea()
    {
        var goals = World.Current.Find(TutorialPaths.FirstGoal)?.Transform.Parent?.Children
            .Where(goal => goal.SceneObject.IsActive)
            .Select(goal => GuideSpace.AreaOf(Guide.uiRoot, goal))
            .ToList();
        if (goals is not { Count: > 0 })
            return null;

        var all = goals.Aggregate((one, other) => Rect.FromCorners(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max)));
        return Rect.Around(all.Center, all.Size - new Vector2(2 * TutorialShape.Margin, 0));
    }

    /// <summary>
    /// The opening on the goals: round them, rim and all, but no further than the paper they stand on, between the level's
    /// ribbon above and the moves' dial below, so that its rim lights neither the sky beside the bar nor the dial's edge.
    /// </summary>
    private (Vector3 Pos, Vector2 Size, TutorialMaskShape Shape) GoalsOpening()
    {
        var (pos, size) = (GetCollectTargetPos(), GetCollectTargetSize());
        if (World.Current.Find(TutorialPaths.GoalBar)?.Transform is not { } bar
            || bar.SceneObject.Find(GoalPaper)?.Transform is not { } paper
            || bar.SceneObject.Find(GoalRibbon)?.Transform is not { } ribbon
            || bar.SceneObject.Find(MovesDial)?.Transform is not { } dial)
            return (pos, size, TutorialMaskShape.Round);

        // It stays centred on the goals: each side gives up as much as the nearer edge asks.
        var space = Guide.uiRoot;
        var (page, above, below) = (GuideSpace.AreaOf(space, paper), GuideSpace.AreaOf(space, ribbon), GuideSpace.AreaOf(space, dial));
        var frame = GoalPaperFrame * page.Width / MathF.Max(1, paper.Box.Size.X);
        var rim = new Vector2(TutorialShape.Margin + TutorialShape.RectRim);
        var middle = pos.XY();
        var room = new Vector2(
            MathF.Min(middle.X - (page.X + frame), page.XMax - frame - middle.X),
            MathF.Min(middle.Y - below.YMax, above.Y - middle.Y));
        var half = Vector2.Min((size / 2) + rim, room);
        if (half.X <= rim.X || half.Y <= rim.Y)
            return (pos, size, TutorialMaskShape.Round);

        return (pos, (2 * half) - (2 * rim), TutorialMaskShape.Round);
    }

    public Vector3 GetStepPos() => ElementPos(TutorialPaths.Moves);

    public Vector3 GetMagicToolPos(MagicToolType type) => ElementPos(TutorialPaths.Tool(type));

    public Vector3 GetCellPos(Int2 cellSlot) => GuideSpace.OfCell(Guide.uiRoot, cellSlot);

    /// <summary>Shows the armed tool above the shade, and leaves the board's own dimming to the guide.</summary>
    public void OnMagicToolTrigger(MagicToolType type)
    {
        MatchBoardDepth(BoardDepthForHammer);
        if (MagicToolBar.Instance.ShownMask is { } mask)
        {
            mask.imageMask.SceneObject.SetActive(false);
            mask.ShowInstruction(false);
            Guide.ShowTool(mask.imgTool, mask.rtTool.SceneObject.Find(ToolDiscName)?.GetComponent<Image>());
        }
    }

    public void OnMagicToolClear(MagicToolType type)
    {
        MatchBoardDepth(type == MagicToolType.MagicWand ? BoardDepthAfterHammer : 0);
        if (MagicToolBar.Current?.ShownMask is { } mask)
        {
            mask.imageMask.SceneObject.SetActive(true);
            mask.ShowInstruction(true);
        }

        Guide.HideTool();
    }

    public void LockOrNotMoveTip(bool isLock) => globalData?.isTutorial = isLock;

    /// <summary>Whether the match must refuse this swap. Before the first step every swap is refused.</summary>
    public bool IsForbidSwap(Int2 from, Int2 to)
    {
        if (CurrentStep is not { } step || isForbidSwap)
            return true;

        return !((from == step.from && to == step.to) || (from == step.to && to == step.from));
    }

    public bool IsForbidDoubleClick() => isForbid2Click;

    private static StepTarget Target(GameLevelStep step) =>
        step.isCollect ? StepTarget.Goal
        : step.isStep ? StepTarget.Moves
        : step.magicTool != MagicToolType.None ? StepTarget.Tool
        : StepTarget.Cells;

    private static void MatchBoardDepth(float depth)
    {
        var view = ZentiMatch.Instance.View.Transform;
        view.LocalPosition = view.LocalPosition with { Z = depth };
    }

    private Vector3 ElementPos(string path) => World.Current.Find(path) is { } found
        ? GuideSpace.OfElement(Guide.uiRoot, found.Transform)
        : throw new InvalidOperationException($"{caseName} finds no '{path}'.");

    /// <summary>
    /// The opening round a tool's button, widened to take in the badge that it wears as the lesson unlocks it. The badge
    /// hangs down to the neighbouring button, which stays dark: the opening keeps to the button's own height. The button's
    /// rounded panel fills its box across, so the opening leaves it half the usual room there: its frame stays clear of the
    /// fading rim while the sky and the roofs beside it stay dark. Below a neighbour, whose badges hang down to this button,
    /// the opening gives up its room above the button, so that those badges lie in its fading rim at most.
    /// </summary>
    private (Vector3 Pos, Vector2 Size, TutorialMaskShape Shape) ToolOpening(MagicToolType type)
    {
        var path = TutorialPaths.Tool(type);
        var button = World.Current.Find(path)?.GetComponent<MagicToolButton>() ?? throw new InvalidOperationException($"{caseName} finds no '{path}'.");
        var own = button.Transform.Box.ScreenRect();
        var badges = button.rootFree.Children.Where(badge => badge.SceneObject.IsActive).Select(badge => badge.Box.ScreenRect()).ToList();
        var (left, right) = (badges.Select(badge => badge.X).Append(own.X).Min(), badges.Select(badge => badge.XMax).Append(own.XMax).Max());
        var (a, b) = (GuideSpace.FromScreen(Guide.uiRoot, new Vector2(left, own.Y)), GuideSpace.FromScreen(Guide.uiRoot, new Vector2(right, own.YMax)));
        var (low, high) = (MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y));
        var neighbour = MagicToolBar.Current is { } bar ? (bar.hammer == button ? bar.glove : bar.hammer) : null;
        if (neighbour.IfAlive() is { } above && above.Transform.Box.ScreenRect().Center.Y > own.Center.Y
            && BadgesOf(above).Select(badge => GuideSpace.AreaOf(Guide.uiRoot, badge).Y).DefaultIfEmpty(float.MaxValue).Min() is var under
            && under - TutorialShape.Margin - TutorialShape.RectRim < high)
        {
            high = MathF.Max(high - TutorialShape.Margin, under - TutorialShape.Margin - TutorialShape.RectRim);
        }

        var (pos, size) = (new Vector3((a.X + b.X) / 2, (low + high) / 2, 0), new Vector2(MathF.Abs(b.X - a.X) - TutorialShape.Margin, high - low));
        return (pos, size, TutorialMaskShape.Round);
    }

    /// <summary>The badges that a tool's button shows now: its count or its plus, and the gift that it wears as it unlocks.</summary>
    private static IEnumerable<Transform> BadgesOf(MagicToolButton button) =>
        new[] { button.cntBg, button.add }.Where(badge => badge.IsActiveInScene).Select(badge => badge.Transform)
            .Concat(button.rootFree.Children.Where(badge => badge.SceneObject.IsActive));

    /// <summary>
    /// The level ended before the lesson did: the match is let go, and the lesson waits for the level again, unless it was
    /// learned already.
    /// </summary>
    private void StepAside()
    {
        CameraManager.Instance.OnScreenResized -= FollowScreen;
        ClearStep(curStepIdx);
        LockOrNotMoveTip(false);
        guide?.Hide();
        if (isNeedGameWin)
        {
            OnSuspend(false);
            return;
        }

        Reset();
        if (UserDataReader.Info.tutorialInfo.IsCompleted(caseIndex))
            base.OnTutoEnd();
        else
            Manager.OnTutoRequeue(this);
    }

    private enum StepTarget
    {
        Cells,
        Goal,
        Moves,
        Tool,
    }
}
