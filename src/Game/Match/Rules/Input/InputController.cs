namespace Kestal.Match;

/// <summary>Turns one press of the pointer on the board into one click or one drag. It knows none of the rules.</summary>
public sealed class InputController : Component
{
    /// <summary>In cells, whatever the size of the window.</summary>
    private const float DragThreshold = 0.25f;

    private static readonly Vector2 Reach = new(CameraManager.MATCH_COLS / 2f, CameraManager.MATCH_ROWS / 2f);

    private ZentiMatchView? _matchView;
    private Contexts? _contexts;
    private Int2 lastPos;

    /// <summary>Where on the board the pointer went down, until that press has had its click or drag.</summary>
    private Vector2? _pressedAt;

    /// <summary>Set while the board is being built or is dimmed.</summary>
    public bool isLocked { get; set; }

    public void Init(ZentiMatchView view, Contexts contexts) => (_matchView, _contexts, _pressedAt) = (view, contexts, null);

    public void Clear() => (_matchView, _contexts, _pressedAt) = (null, null, null);

    public bool IsAvailable() =>
        _contexts is { Global.isFrozen: false } && !isLocked && !ZentiMatch.Instance.PlayMatchInfo.IsStop;

    protected override void OnFrame(float deltaTime)
    {
        if (_matchView is null || _contexts is null)
            return;

        if (Input.WasPointerPressed)
            Press(_matchView);
        if (_pressedAt is not { } start)
            return;

        var moved = Vector2.Abs(PointerOn(_matchView) - start);
        if (MathF.Max(moved.X, moved.Y) >= DragThreshold)
            Drag(_contexts.input, _matchView.GetPositionOfInput() - lastPos);
        if (_pressedAt is not null && !Input.IsPointerHeld)
            Release(_contexts.input);
    }

    /// <summary>The pointer in cells from the middle of the board.</summary>
    private static Vector2 PointerOn(ZentiMatchView view)
    {
        var world = CameraManager.Instance.MatchCamera!.main.ScreenToRay(Input.PointerPosition).Origin;
        return view.matchOrigin.ToLocal(world).AsVector2();
    }

    private void Press(ZentiMatchView view)
    {
        var pointer = PointerOn(view);
        var isOnBoard = MathF.Abs(pointer.X) <= Reach.X && MathF.Abs(pointer.Y) <= Reach.Y;
        _pressedAt = isOnBoard && PointerRouter.Current is { Enabled: true, IsOverInterface: false } ? pointer : null;
        lastPos = view.GetPositionOfInput();
    }

    private void Drag(InputContext input, Int2 cells)
    {
        if (cells == default || !IsAvailable())
            return;

        _pressedAt = null;
        input.CreateEntity().AddInputSwap(lastPos, lastPos.Add(Math.Sign(cells.x), Math.Sign(cells.y)));
    }

    private void Release(InputContext input)
    {
        _pressedAt = null;
        if (IsAvailable())
            input.CreateEntity().AddInputClick(lastPos);
    }
}
