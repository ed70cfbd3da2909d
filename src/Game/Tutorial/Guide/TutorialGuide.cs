namespace Kestal.Tutorial;

/// <summary>
/// The layer that every lesson shows itself on. It decides which taps reach the game: all are swallowed while a lesson
/// wants the player's attention, or only those outside its hole, which are reported as taps on the shade.
/// </summary>
public sealed class TutorialGuide : Component
{
    public TutorialShape shape = null!;
    public TutorialHole hole = null!;
    public TutorialArrow arrow = null!;
    public TutorialDialog dialog = null!;
    public TutorialHand hand = null!;
    public TutorialMatchHand matchHand = null!;
    public Transform uiRoot = null!;
    public Transform topRoot = null!;
    public Button btnInteract = null!;

    /// <summary>The armed tool, shown above the shade while a lesson teaches it.</summary>
    public Image toolFigure = null!;

    /// <summary>The disc that the armed tool stands on in its bar, shown lit beneath it.</summary>
    public Image toolDisc = null!;

    /// <summary>The way a taught swap goes, drawn above the shade where the board lays its own arrow; its picture points right.</summary>
    public Transform swapWay = null!;

    [NonSerialized] public TutorialStage stage = TutorialStage.UI;
    [NonSerialized] public Action? interactBtnCB;

    private readonly List<Canvas> _lifted = [];
    private readonly List<SceneObject> _carried = [];

    /// <summary>The element that the arrow points at, with its side and bounds, while the arrow follows one.</summary>
    private (Transform Target, int Dir, Rect? Within)? _arrowOn;

    /// <summary>The element that the hole lies on, while it follows one.</summary>
    private Transform? _holeOn;

    /// <summary>The element that the shade's opening is laid round, followed when the screen changes its shape.</summary>
    private (Transform Target, TutorialMaskShape Shape)? _openingOn;

    public bool Interactable
    {
        get => btnInteract.Interactable;
        set => InterceptClick(value);
    }

    /// <summary>Whether the full-screen catcher takes taps now.</summary>
    public bool IsIntercepting => btnInteract.SceneObject.IsActive && btnInteract.Interactable;

    /// <summary>
    /// Whether the elements lifted above the shade take taps now: while a hole is open for the player to tap through, and
    /// once the guide stands aside. While the guide swallows taps, or asks for a tap anywhere, they go to the shade.
    /// </summary>
    public bool LetsLiftedTaps => !IsIntercepting && !(hole.SceneObject.IsActive && hole.IsEmpty);

    public void Show() => SceneObject.SetActive(true);

    public void Hide()
    {
        btnInteract.SceneObject.SetActive(false);
        HideFigures();
        foreach (var figure in _carried)
            figure.IfAlive()?.Destroy();
        _carried.Clear();
        interactBtnCB = null;
        PassLiftedTaps();
    }

    /// <summary>Shows nothing and swallows every tap.</summary>
    public void HideButInteracpt()
    {
        HideFigures();
        InterceptClick(true);
    }

    public void InterceptClick(bool isIntercept)
    {
        btnInteract.SceneObject.SetActive(true);
        btnInteract.Interactable = isIntercept;
        if (btnInteract.Face is { } face)
            face.TakesPointer = isIntercept;
        PassLiftedTaps();
    }

    /// <summary>
    /// Takes an element that a lesson has lifted above the shade. It is seen at once, but is tapped only when the lesson asks
    /// for it: a tap that came before, while the lesson's figures come in, would leave the lesson waiting for it.
    /// </summary>
    public void Lift(Canvas lifted)
    {
        if (!_lifted.Contains(lifted))
            _lifted.Add(lifted);
        PassLiftedTaps();
    }

    /// <summary>
    /// Takes a figure of a lesson's own that lies on the guide, such as a picture flying to its place. It goes when the guide
    /// stands aside, so that no lesson, however it ends, leaves one standing on the screen.
    /// </summary>
    public void Carry(SceneObject figure) => _carried.Add(figure);

    /// <summary>Gives a lifted element back to the lesson that puts it where it was.</summary>
    public void Lower(Canvas lifted) => _lifted.Remove(lifted);

    public void OnClicked()
    {
        if (interactBtnCB is { } callback)
            callback();
        else
            KLog.D("TutorialGuide 阻止用户点击了 !!!");
    }

    public void OnMaskClicked()
    {
        KLog.D("TutorialGuide 用户点击了黑底 !!!");
        TutorialMgr.Instance.OnMsg(TutoMsgType.BlackMaskClick);
    }

    public void ShowNormalMask(Vector3 pos, Vector2 size, Action? completed, TutorialMaskShape maskShape)
    {
        _openingOn = null;
        shape.ShowNormalMask(pos, size, completed, maskShape);
    }

    /// <summary>Lays the shade's opening round an element, and keeps it there when the screen changes its shape.</summary>
    public void ShowNormalMask(Transform target, Action? completed, TutorialMaskShape maskShape)
    {
        ShowNormalMask(GuideSpace.OfElement(uiRoot, target), GuideSpace.SizeOf(uiRoot, target), completed, maskShape);
        _openingOn = (target, maskShape);
    }

    public void HideNromalMask() => shape.HideNormalMask();

    public void ShowCellMask(IReadOnlyList<Int2> cells, Action? completed) => shape.ShowCellMask(cells, completed);

    public void ShowCellAreaMask(IReadOnlyList<Rect> areas, Action? completed, IReadOnlyList<Int2>? cells = null) =>
        shape.ShowCellAreaMask(areas, completed, cells);

    public void HideCellMask() => shape.HideCellMask();

    public void ShowHoleThrough(Vector3 pos, Vector2 size)
    {
        _holeOn = null;
        InterceptClick(false);
        hole.ClickCB = OnMaskClicked;
        hole.Show(pos, size);
        PassLiftedTaps();
    }

    /// <summary>Opens the hole on an element, and keeps it there wherever the screen's new shape moves it.</summary>
    public void ShowHoleThrough(Transform target)
    {
        ShowHoleThrough(GuideSpace.OfElement(uiRoot, target), GuideSpace.SizeOf(uiRoot, target));
        _holeOn = target;
    }

    public void HideHoleThrough()
    {
        hole.Hide();
        PassLiftedTaps();
    }

    /// <summary>
    /// Points at a target from the side asked for, or from another where that one would stand on words or a button or
    /// outside <paramref name="within"/>, the screen unless given.
    /// </summary>
    public void ShowArrow(Vector3 pos, int dir, Vector2 size, Action? completed, Rect? within = null)
    {
        _arrowOn = null;
        arrow.Show(pos, ClearSide(pos, dir, size, within), size, completed);
    }

    /// <summary>Points at an element, and keeps pointing at it wherever the screen's new shape moves it.</summary>
    public void ShowArrow(Transform target, int dir, Action? completed, Rect? within = null)
    {
        var (pos, size) = (GuideSpace.OfElement(uiRoot, target), GuideSpace.SizeOf(uiRoot, target));
        arrow.Show(pos, ClearSide(pos, dir, size, within), size, completed);
        _arrowOn = (target, dir, within);
    }

    /// <summary>Moves an arrow already shown to a target that has moved, choosing its side again, without its coming in anew.</summary>
    public void MoveArrow(Vector3 pos, int dir, Vector2 size, Rect? within = null) => arrow.RefreshPos(pos, ClearSide(pos, dir, size, within), size);

    public void HideArrow() => arrow.Hide();

    public void ShowDialog(TutoRigType rigType, Vector3 pos, string content, TutoProp bomb, Action? completed) =>
        dialog.Show(rigType, pos, content, bomb, completed);

    public void HideDialog() => dialog.Hide();

    public void ShowMatchHand(Vector3 pos, Vector2 offset, Action? completed, MatchHandType type) =>
        matchHand.Show(pos, offset, completed, type);

    public void HideMatchHand() => matchHand.Hide();

    /// <summary>Shows the arrow of a taught swap at a middle, of a length and width, turned from the right by an angle.</summary>
    public void ShowSwapWay(Vector3 middle, Vector2 size, float angle)
    {
        swapWay.SceneObject.SetActive(true);
        swapWay.LocalPosition = middle;
        swapWay.Box.Size = size;
        swapWay.LocalAngles = new Vector3(0, 0, angle);
    }

    public void HideSwapWay() => swapWay.SceneObject.SetActive(false);

    /// <summary>Shows a picture of an armed tool where it lies, above the shade.</summary>
    public void ShowTool(Image tool, Image? disc = null)
    {
        if (disc is not null)
            Copy(disc, toolDisc);
        Copy(tool, toolFigure);
    }

    public void HideTool()
    {
        toolFigure.SceneObject.SetActive(false);
        toolDisc.SceneObject.SetActive(false);
    }

    private void Copy(Image from, Image figure)
    {
        figure.SceneObject.SetActive(true);
        figure.Sprite = from.Sprite;
        figure.Transform.LocalPosition = GuideSpace.OfElement(uiRoot, from.Transform);
        figure.Transform.Box.Size = GuideSpace.SizeOf(uiRoot, from.Transform);
    }

    /// <summary>The pointing hand is not driven by the guide: this shows nothing and never calls back.</summary>
    public void ShowHand(Vector3 pos, Vector2 offset, Action? completed)
    {
    }

    public void HideHand()
    {
    }

    /// <summary>Shows a step's figures together, swallowing taps until every one of them is in place.</summary>
    public void RunWaitStep(IReadOnlyList<FXAction> waitActions, Action? completed)
    {
        InterceptClick(true);
        SceneObject.RunFXAction(new SequenceAction(
            new ParallelAction(waitActions),
            new Callback(() =>
            {
                InterceptClick(false);
                completed?.Invoke();
            })));
    }

    /// <summary>
    /// Gives the tap that has just reached the shade to what lies under it, as if the guide had not been there. A lesson
    /// that stands aside at a tap anywhere calls this once it has hidden, so that the tap also does what the player meant;
    /// one that lit a single element for that tap passes it on only when it landed on <paramref name="onlyOn"/>.
    /// </summary>
    public static void PassTapOn(SceneObject? onlyOn = null)
    {
        var position = Input.PointerPosition;
        var hit = PointerRouter.Current.TopAt(position);
        if (onlyOn is not null && hit?.Transform.IsWithin(onlyOn.Transform) is not true)
            return;

        var pointer = new PointerEvent { Position = position, PressPosition = position, Hit = hit, Camera = hit?.Canvas?.ViewCamera };
        for (var target = hit?.SceneObject; target is not null; target = target.Parent)
        {
            if (target.Deliver<IClickTarget>(pointer, static (listener, tap) => listener.OnClick(tap)))
                return;
        }
    }

    public void Delay(float delay, Action endCB) => SceneObject.RunAfter(delay, endCB);

    protected override void OnEnable() => CameraManager.Instance.OnScreenResized += FollowScreen;

    protected override void OnDisable() => CameraManager.Instance.OnScreenResized -= FollowScreen;

    /// <summary>The canvases take their new shape during the frame: the followed elements are measured on the next.</summary>
    private void FollowScreen() => Delay(0, Follow);

    private void Follow()
    {
        if (_arrowOn is var (target, dir, within) && target.SceneObject.IfAlive() is not null && arrow.state == TutoWidgetState.Show)
            MoveArrow(GuideSpace.OfElement(uiRoot, target), dir, GuideSpace.SizeOf(uiRoot, target), within);
        if (_openingOn is var (round, kind) && round.SceneObject.IfAlive() is not null && shape.SceneObject.IsActive)
        {
            shape.shapeRect.Transform.LocalPosition = GuideSpace.OfElement(uiRoot, round);
            shape.shapeRect.Transform.Box.Size = TutorialShape.OpeningAround(GuideSpace.SizeOf(uiRoot, round), kind);
        }

        if (_holeOn is { } lit && lit.SceneObject.IfAlive() is not null && hole.SceneObject.IsActive)
            hole.Show(GuideSpace.OfElement(uiRoot, lit), GuideSpace.SizeOf(uiRoot, lit));
        dialog.FollowScreen();
    }

    private int ClearSide(Vector3 pos, int dir, Vector2 size, Rect? within) =>
        ArrowSide.Clear(pos, dir, size, ArrowSide.ThingsOnScreen(uiRoot, SceneObject), within ?? ArrowSide.Screen(uiRoot));

    private void PassLiftedTaps()
    {
        _lifted.RemoveAll(canvas => canvas.IfAlive() is null);
        foreach (var canvas in _lifted)
            canvas.TakesPointer = LetsLiftedTaps;
    }

    private void HideFigures()
    {
        shape.Hide();
        hole.Hide();
        arrow.Hide();
        dialog.Hide();
        matchHand.Hide();
        HideSwapWay();
        HideTool();
    }
}
