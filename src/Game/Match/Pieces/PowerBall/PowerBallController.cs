namespace Kestal.Match;

/// <summary>The sweep of a power ball, which hits twice as hard with a colour ball and three times with a power ball.</summary>
public sealed class PowerBallController(Contexts contexts) : SweepController(contexts)
{
    protected override bool ShakesPieces => false;

    protected override EliminateType HitType => PartnerKind switch
    {
        BombType.Color => EliminateType.BigPower,
        BombType.Power => EliminateType.DominatePower,
        _ => EliminateType.Prop,
    };

    /// <summary>While the board is being cleared anyway, only a carpet to spread makes a second sweep worth its time.</summary>
    public static bool IsSuperfluous(Contexts contexts, Int2 pos) =>
        contexts.Global.isSceneClearing && contexts.Slots[pos] is not { hasCarpetRef: true };

    public override void Trigger()
    {
        var ball = Master!;
        if (IsSuperfluous(_contexts, Center))
        {
            _itemService.AddDeadMark(ball, DeadType.Normal);
            Destroy();
            return;
        }

        Lock();
        Hold(ball);
        ConsumePartner();

        // Two balls have charged up during their swap.
        if (HitType == EliminateType.Prop)
        {
            SoundManager.Instance.PlayEffect("Match/n02_Bomb_6_power_oneallclean");
            ball.Controller.OnPropUsing(Discharge);
        }
        else
        {
            Discharge();
        }

        void Discharge()
        {
            _itemService.AddDeadMark(ball, DeadType.Immediate);
            StartBroadcasting();
        }
    }
}
