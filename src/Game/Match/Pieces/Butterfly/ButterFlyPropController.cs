/*
 * Ties a square's blast to the take-off of its view, which is given two callbacks: one starts the
 * broadcast, the other releases the butterflies. The cells are hit in the first frame of the
 * broadcast, and the blast is over only when the broadcast has begun and the butterflies are out.
 */
namespace Kestal.Match;

/// <summary>The blast of a square piece, which hits the cells around it and releases butterflies.</summary>
public sealed class ButterFlyPropController(Contexts contexts) : BlastController(contexts)
{
    /// <summary>Where on their circle the three butterflies of two squares start, in degrees.</summary>
    private static readonly float[] TrioAngles = [0, -120, -240];

    private bool _isBroadcastEnd;
    private bool _isTakeOffEnd;

    public override void Trigger()
    {
        Lock();
        // This blast needs a piece on the board, because the take-off is played by that piece's
        // own view.
        var square = Master!;
        Use(square);
        square.Controller.OnPropUsing(null);
        ((SquareView)square.Controller.View).TakeOff(PartnerKind, ReleaseButterflies, StartBroadcasting);
        MatchUtil.Delay(ItemService.SlotLockSecsOnItemDead, square.Controller.OnReleaseSlot);
        ConsumePartner();
    }

    protected override void Broadcast(float deltaTime)
    {
        if (!_isBroadcastEnd)
            BeatWings();
        if (_isTakeOffEnd)
            state = BombState.Over;
    }

    protected override void Finish()
    {
        // The square is marked dead only now, after its take-off. This precedes the base's Finish,
        // which destroys the owner through which Master is looked up.
        _itemService.AddDeadMark(Master, DeadType.Normal);
        base.Finish();
    }

    private void BeatWings()
    {
        _isBroadcastEnd = true;
        foreach (var slot in Targets)
        {
            Carpet(slot);
            if (Strike(slot))
                Push(slot, BombType.Square, Center, SPRING_POWER_ELIMINATE);
        }

        foreach (var slot in FindSprings())
            Push(slot, BombType.Square, Center, SPRING_POWER_ROUND);
    }

    private void ReleaseButterflies()
    {
        _isTakeOffEnd = true;
        var start = _viewService.GetPos(Center).XY();
        // Two squares send out three plain butterflies. Any other square sends one, which carries
        // the partner's kind: with a bomb it drops a bomb, with None it only hits.
        if (PartnerKind == BombType.Square)
        {
            foreach (var angle in TrioAngles)
                _entityService.CreateButterFly(Center, BombType.None).Fly(ButterflyFlight.Circling(start, angle), Targets);
        }
        else
        {
            _entityService.CreateButterFly(Center, PartnerKind).Fly(ButterflyFlight.Upward(start), Targets, CopiedId);
        }

        // The extra butterfly gets no excepted cells, so this blast's own targets are not ruled
        // out for it.
        if (_contexts.Global.isSquareBroughtIn)
            _entityService.CreateButterFly(Center, BombType.None).Fly(ButterflyFlight.Downward(start), exceptTargets: []);
    }
}
