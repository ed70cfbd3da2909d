/*
 * Draws one cell from its SlotEntity. Link has to run first: it stores the entity, places the tile
 * and settles exit sign, gateway light and hat, since a pooled view may still carry the state of
 * another cell. Later calls from SlotController start short reactions on those parts, while
 * DoUpdate drives the timers of the gateway and the hat. The handles of running tweens and of the
 * target sign are kept so that a new call can stop the old one first.
 */
namespace Kestal.Match;

/// <summary>A cell's tile and what belongs to it: selection frame, flash, exit sign, gateway and the generator's hat.</summary>
public sealed class SlotView : BaseView
{
    private const float BlinkSeconds = 0.5f;
    private const float FlashSeconds = 1.7f;
    private const float ExitPressSeconds = 0.2f;
    private const float ExitSignY = -0.56f;
    private const string ExitArrow = "exit_arrow";

    /// <summary>The hat on the board's upper edge, over the cell; one inside the board sits small in the cell's upper corner.</summary>
    private static readonly Vector3 EdgeHatAt = new(0, 0.53f, -0.95f);
    private static readonly Vector3 InnerHatAt = new(0.21f, 0.185f, -0.95f);
    private const float InnerHatScale = 0.4f;

    /// <summary>Centres the keys under a run of an odd number of exits.</summary>
    private const float OddRunShift = 9f / 128;

    public SpriteRenderer tile = null!;

    /// <summary>The two tiles of the chequer pattern.</summary>
    public Sprite[] tiles = null!;
    public SpriteRenderer flash = null!;
    public SpriteRenderer selected = null!;
    public SpriteRenderer exit = null!;
    public GatewayLight gatewayIn = null!;
    public GatewayLight gatewayOut = null!;
    public GeneratorHat hat = null!;

    private SlotEntity _owner = null!;
    private GatewayLight? _gateway;
    private string _exitSign = ExitArrow;
    /// <summary>
    /// Decided once in Link; it gates both the hat's timer and its reaction to new pieces.
    /// </summary>
    private bool _isShowGenHat;
    private Tween? _blink;
    private Tween? _flashFade;
    private EffectState? _targetedSign;

    public override void Link(Entity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        _owner = (SlotEntity)entity;
        var cell = _owner.slotPosition.pos;
        Transform.LocalPosition = _owner.position.pos with { Z = 0 };
        // Neighbours differ by one in the sum, so with two tiles they alternate: cell (2, 3) gives
        // 5 % 2 = 1, and (3, 3) gives 0.
        tile.Sprite = tiles[(cell.x + cell.y) % tiles.Length];
        Select(false);
        EndFlash();
        ShowExit(cell);
        ShowGateway(_owner.hasGateway ? _owner.gateway.type : CellGateway.None);
        _isShowGenHat = _owner is { hasGenerator: true, generator.genType: not GenType.Normal };
        PlaceHat(cell);
        hat.SetShown(_isShowGenHat);
    }

    public override void DoUpdate(float deltaTime)
    {
        _gateway?.DoUpdate(deltaTime);
        if (_isShowGenHat)
            hat.DoUpdate(deltaTime);
    }

    public override void Hide()
    {
        // Walls hang under their own layer and not under this object, so switching the cell off
        // would leave them standing.
        _viewService.HideWallAt(_owner.slotPosition.pos);
        SceneObject.SetActive(false);
    }

    public void Select(bool isSelected)
    {
        selected.SceneObject.SetActive(isSelected);
        _blink?.Stop();
        // FadeOut starts again from full alpha, so a blink that was cut short leaves no faint
        // frame behind.
        _blink = isSelected ? FadeOut(selected, BlinkSeconds).Swing() : null;
    }

    public void HighLight()
    {
        // A fade still running would reach EndFlash in the middle of the new flash and switch it
        // off.
        _flashFade?.Stop();
        flash.Enabled = true;
        _flashFade = FadeOut(flash, FlashSeconds).With(Ease.Out).Then(EndFlash);
    }

    public void OnTargetedBySquare()
    {
        // The sign is run without a duration and ends only when stopped, so an earlier one must go
        // before its handle is overwritten.
        OnUnTargetedBySquare();
        var at = _owner.position.pos + (Vector3.UnitZ * _viewService.Layers.topRoot.WorldZ);
        _targetedSign = MatchEffects.RunAt("i02_Bomb_1_dart_target", at);
    }

    public void OnUnTargetedBySquare()
    {
        _targetedSign?.Stop();
        _targetedSign = null;
    }

    public void OnItemThrough() => _gateway?.Flare();

    public void OnExitTrigger()
    {
        if (!_owner.hasExit)
            return;

        ShowSign(isPressed: true);
        // Only the sprite goes back after the delay; a second trigger within it starts a delay of
        // its own.
        MatchUtil.Delay(ExitPressSeconds, () => ShowSign(isPressed: false));
    }

    public void OnItemGened()
    {
        if (_isShowGenHat)
            hat.Tip();
    }

    /// <summary>
    /// Keeps the target sign from outlasting a cell that is switched off while still targeted.
    /// </summary>
    protected override void OnDisable() => OnUnTargetedBySquare();

    private static Tween FadeOut(SpriteRenderer picture, float seconds)
    {
        picture.Color = picture.Color.WithAlpha(1);
        return Tween.Run(picture, 1, 0, seconds, alpha => picture.Color = picture.Color.WithAlpha(alpha));
    }

    private void EndFlash() => flash.Enabled = false;

    private void ShowExit(Int2 cell)
    {
        exit.SceneObject.SetActive(_owner.hasExit);
        if (!_owner.hasExit)
            return;

        // Keys lie along the board's lower edge only; over a cell they would read as a strip across the piece there.
        var grid = _services.gridService;
        var isOverEdge = grid.IsExitOverEdge(cell);
        var shift = isOverEdge && int.IsOddInteger(grid.GetSlotExitCountWithPos(cell)) ? OddRunShift : 0;
        // Each column lies slightly nearer than the one to its left: column 0 gets -0.0001 and
        // column 3 gets -0.0004, so overlapping signs have a fixed order.
        exit.Transform.LocalPosition = new Vector3(shift, ExitSignY, (cell.x + 1) * TransformUtil.AXIS_Z_ITEM_COL_HEIGHER);
        _exitSign = isOverEdge ? _owner.exit.type.ToString().ToLowerInvariant() : ExitArrow;
        ShowSign(isPressed: false);
    }

    /// <summary>
    /// Relies on the atlas holding each sign twice, as with "exit_arrow" and its pressed form
    /// "exit_arrow_2".
    /// </summary>
    private void ShowSign(bool isPressed) =>
        exit.Sprite = SpritePackManager.Instance.GetFrom(Atlas.A1_Item, _exitSign + (isPressed ? "_2" : ""));

    /// <summary>A hat in mid-board would stand over the piece above; in its own cell's corner it leaves both pieces clear.</summary>
    private void PlaceHat(Int2 cell)
    {
        // No cell above, or a hole there, counts as the edge, so a hat below a hole inside the
        // board is also drawn large.
        var isOnEdge = _services.configService.gridCfg.GetAt(cell.Up()) is null or { IsHole: true };
        hat.Transform.LocalPosition = isOnEdge ? EdgeHatAt : InnerHatAt;
        hat.Transform.LocalScale = new Vector2(isOnEdge ? 1 : InnerHatScale).WithZ(1);
    }

    private void ShowGateway(CellGateway type)
    {
        // Both lights are set, not just the one in use, which hides the other and ends a flare
        // left from earlier.
        gatewayIn.SetShown(type == CellGateway.In);
        gatewayOut.SetShown(type == CellGateway.Out);
        _gateway = type switch
        {
            CellGateway.In => gatewayIn,
            CellGateway.Out => gatewayOut,
            _ => null,
        };
    }
}
