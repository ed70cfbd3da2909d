namespace Kestal.Match;

/// <summary>
/// The wave of a full palette. It freezes the board, lets the palette spin away, and then hits and shakes the cells ring by
/// ring from the palette's base cell; at the end it frees the palette's cells.
/// </summary>
public sealed class PaletteEmitterController(Contexts contexts) : BlastController(contexts)
{
    private const float BROADCAST_SPEED = 0.1f;
    private const float StartDelay = 0.4f;
    private const float SPRING_POWER_WAVE = 8;
    private const float SPRING_POWER_BEYOND = 1.3f;

    private readonly BlastClock _rings = new(BROADCAST_SPEED);
    private PaletteController? _paletteCtrl;
    private int _maxBroadCastRange;
    private int _eliminateRange;

    public override void Trigger()
    {
        _maxBroadCastRange = _eliminateRange = Math.Max(_slots.Col, _slots.Row);
        Lock(_slotService.GetAffectSlotsOfClearScene());
        _viewService.MatchView.slotMask.Dim();
        SoundManager.Instance.PlayEffect("Match/n02_Bomb_5_color_allclean");
        _paletteCtrl = _services.paletteService.GetPaletteAt(Center)?.Get<PaletteController>();
        if (_paletteCtrl is not { } palette)
        {
            StartBroadcasting();
            return;
        }

        palette.OnEmit(() => MatchUtil.Delay(StartDelay, () =>
        {
            StartBroadcasting();
            var colors = palette.Owner.palette.colors.Count;
            _services.wrapperService.TryCollectItem(ItemType.Palette, colors, 1, palette.GetCenterPos());
        }));
    }

    protected override void Broadcast(float deltaTime)
    {
        if (!_rings.Advance(deltaTime))
            return;

        var ring = _rings.Range;
        foreach (var slot in InRing(Targets, ring))
        {
            if (ring <= _eliminateRange)
                Strike(slot);
            Push(slot, BombType.Color, Center, ring <= _eliminateRange ? SPRING_POWER_WAVE : SPRING_POWER_BEYOND);
        }

        if (ring > _maxBroadCastRange)
            state = BombState.Over;
    }

    protected override void Finish()
    {
        _paletteCtrl?.OnDead();
        base.Finish();
    }
}
