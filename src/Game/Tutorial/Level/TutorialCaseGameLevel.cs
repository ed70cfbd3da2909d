using System.Collections;

namespace Kestal.Tutorial;

/// <summary>
/// A lesson given on the board of one level. Its steps are data: each waits for a message, then shades the board but for
/// a few cells, points, speaks and lets only the taught swap or tap through.
/// </summary>
public sealed class TutorialCaseGameLevel : TutorialCaseBase
{
    /// <summary>The pause before the first step on the level of the article, while its pieces settle.</summary>
    public const float ArticleLevelDelay = 0.3f;
    public const int ArticleLevel = 7;

    /// <summary>The board's ring round a hinted match, which also frames the cells a lesson lights on their own.</summary>
    private const string LitFrameTemplate = "MoveTipLine";

    /// <summary>The disc under the armed tool in the tool bar's shade.</summary>
    public const string ToolDiscName = "Bg";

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

    /// <summary>Where the steps open, point, let taps through and lay the hand on the guide, as the screen now stands.</summary>
    public GameLevelStepPlaces Places => new(Guide, caseName);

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
        if (Guide.arrow.state == TutoWidgetState.Show && Places.Arrow(step) is var (at, side, size))
            Guide.MoveArrow(at, side, size);
        if (step.msgType is TutoMsgType.HammerToUse or TutoMsgType.GloveToUse && MagicToolBar.Current?.ShownMask is { } mask)
        {
            mask.FollowButton();
            Guide.ShowTool(mask.imgTool, mask.rtTool.SceneObject.Find(ToolDiscName)?.GetComponent<Image>());
        }

        if (!_waitsForThePlayer)
            return;

        if (guide!.swapWay.SceneObject.IsActive && GameLevelStepPlaces.ShowsSwapWay(step))
        {
            var (middle, length, angle) = Places.SwapWay(step);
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
        var (pos, size, shape) = Places.Opening(step);
        Guide.ShowNormalMask(pos, size, completed, shape);
    }

    public void ShowCellMask(GameLevelStep step, Action completed)
    {
        if (GameLevelStepPlaces.AreasOfLevel(step.msgData.level) is { Count: > 0 } areas)
            Guide.ShowCellAreaMask(areas, completed, step.cells);
        else
            Guide.ShowCellMask(step.cells, completed);
    }

    public void ShowArrow(GameLevelStep step, Action completed)
    {
        if (Places.Arrow(step) is var (at, side, size))
        {
            Guide.ShowArrow(at, side, size, completed);
            return;
        }

        Guide.HideArrow();
        Guide.HideHand();
        completed();
    }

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
        var dir = GameLevelStepPlaces.SwapDir(step);
        var others = step.cells.Where(cell => cell != step.from && cell != step.to).ToList();
        match.Services.entityService.CreateTip(dir, slots.GetSlotAt(step.from), slots.GetSlotAt(step.to), others);
        if (dir != Dir.None)
        {
            var (middle, size, angle) = Places.SwapWay(step);
            Guide.ShowSwapWay(middle, size, angle);
        }
    }

    public void ShowHoleThrough(GameLevelStep step)
    {
        var (pos, size) = Places.Hole(step);
        Guide.ShowHoleThrough(pos, size);
    }

    public void ShowMatchHand(GameLevelStep step)
    {
        var hand = Guide.matchHand;
        if (step.matchHandType == MatchHandType.None)
        {
            hand.Hide();
            return;
        }

        var (pose, sweep) = Places.Hand(step);
        hand.Sweep(sweep);
        hand.Show(pose, depth: 0, completed: null, step.matchHandType);
    }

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

    private static void MatchBoardDepth(float depth)
    {
        var view = ZentiMatch.Instance.View.Transform;
        view.LocalPosition = view.LocalPosition with { Z = depth };
    }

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
}
