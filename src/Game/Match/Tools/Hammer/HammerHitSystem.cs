/*
 * Reacts to the flag that HammerController sets on a cell at the moment of impact, and turns it
 * into damage. Execute checks the cell again, then Hit picks a single shield or else the piece and
 * the ground, and HitPiece chooses the effect by the piece's state and kind.
 */
namespace Kestal.Match;

/// <summary>Deals the hammer's blow: to what stands over the cell, or else to its piece and the ground beneath.</summary>
public sealed class HammerHitSystem(Contexts contexts)
    : ReactiveSystem<SlotEntity>(contexts.slot.WhenAdded(SlotMatcher.HammerHitted))
{
    private readonly Services _services = contexts.Services;

    protected override void Execute(List<SlotEntity> entities)
    {
        foreach (var slot in entities)
        {
            // Cleared before anything else, so that a later blow to the same cell adds the flag
            // anew and is collected again.
            slot.isHammerHitted = false;
            // The click was checked when the swing began, but the blow lands later in the
            // animation, when the cell may have changed.
            if (!_services.slotService.IsCanBeHammered(slot))
            {
                ZentiMatch.Instance.Fire(ZentiEvent.HammerCanceled);
                continue;
            }

            Hit(slot);
            ZentiMatch.Instance.Fire(new ValEvent<MagicToolType>(ZentiEventType.MagicToolUsed, MagicToolType.MagicWand));
            contexts.game.isStable = false;
        }
    }

    private static GameEntity? ShieldOf(SlotEntity slot) => slot switch
    {
        { hasBookrackRef: true } => slot.bookrackRef.entity,
        { hasCoverRef: true } => slot.coverRef.entity,
        { hasGiftBoxRef: true } => slot.giftBoxRef.entity,
        _ => null,
    };

    private static void HitLayer(GameEntity layer) => layer.Get<LayerController>()!.OnHammered();

    private void Hit(SlotEntity slot)
    {
        // A shield takes the whole blow: with a cover over a piece, only the cover's controller is
        // called.
        if (ShieldOf(slot) is { } shield)
        {
            HitLayer(shield);
            return;
        }

        if (slot.Piece is { } piece)
            HitPiece(piece);
        if (slot.hasGroundRef && _services.slotService.IsTableClothCanBeRubed(slot))
            HitLayer(slot.groundRef.entity);
    }

    private void HitPiece(ItemEntity piece)
    {
        switch (piece)
        {
            case { hasGluewaterRef: true }:
                HitLayer(piece.gluewaterRef.entity);
                break;
            // Must stand before the kinds below: a lit lamp or a knot already breaking matches
            // here and takes nothing.
            case { isLampLighted: true } or { hasKnotBreak: true }:
                break;
            case { Kind: ItemType.Bomb }:
                _services.speedPropService.TriggerSpeedProp(piece, null, isDead: true);
                break;
            case { Kind: ItemType.Knot }:
                piece.AddKnotBreak(0);
                break;

            // These cannot be broken, and take the blow as any other hit.
            case { Kind: ItemType.Pot or ItemType.Lamp or ItemType.Qin or ItemType.MailBox }:
                piece.ReplaceEliminate(EliminateType.Prop, EliminateAction.Prop, 0);
                break;
            case { hasHp: true }:
                piece.ReplaceHp(0);
                piece.Controller.OnHp();
                break;
        }
    }
}
