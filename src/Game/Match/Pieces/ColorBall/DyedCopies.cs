namespace Kestal.Match;

/// <summary>The copies that a colour ball makes of the special piece it was swapped with.</summary>
/// <param name="services">Those of the play.</param>
/// <param name="kind">The kind to copy. Each copy of a stripe draws its own direction.</param>
/// <param name="familyId">What the copies' blasts know each other by.</param>
internal sealed class DyedCopies(Services services, BombType kind, int familyId)
{
    private readonly Dictionary<Int2, (ItemEntity Piece, EffectState Glow)> _made = [];

    /// <summary>Puts a copy in the place of a plain piece. Any other piece, and one on its way out, is passed over.</summary>
    public void Replace(ItemEntity piece)
    {
        if (piece is not { Kind: ItemType.Jelly, hasDeadMark: false, isPropMaking: false, isSwapping: false, isDyeing: false })
            return;

        var copy = services.entityService.CreateItemFromCopy(ItemType.Bomb, (int)NextKind(), piece);
        copy.isDyed = true;
        copy.AddBombCopied(familyId);
        copy.Controller.OnPosition();
        var glow = MatchEffects.RunAt("i02_Bomb_5_prop_dyed", copy.Controller.View.Transform.Position);
        _made[piece.slotPosition.pos] = (copy, glow);
        copy.Controller.Hide();
        services.itemService.ReplaceItemInSlot(piece, copy);
        services.itemService.AddDeadMark(piece, DeadType.Normal);
        MatchUtil.Delay(ItemService.SlotLockSecsOnItemDead, () => Reveal(copy));
    }

    /// <summary>Sets off the copy that was made in a cell, and answers whether there was one.</summary>
    public bool TrySetOff(SlotEntity slot)
    {
        if (!_made.Remove(slot.Pos, out var copy))
            return false;

        copy.Glow.Stop();
        if (!copy.Piece.IsEnabled)
            return false;

        copy.Piece.isDyed = false;
        return !services.slotService.IsWrapped(slot)
            && services.speedPropService.TriggerSpeedProp(copy.Piece, null, isDead: false) is not null;
    }

    public void StopEffects()
    {
        foreach (var (_, glow) in _made.Values)
            glow.Stop();
    }

    private static void Reveal(ItemEntity copy)
    {
        if (!copy.IsEnabled)
            return;

        copy.Controller.Show();
        copy.Controller.OnDyed();
    }

    private BombType NextKind()
    {
        if (!SpeedPropService.IsStripe(kind))
            return kind;

        return services.gameService.RandomSequence.Next(0, 2) == 0 ? BombType.Horizontal : BombType.Vertical;
    }
}
