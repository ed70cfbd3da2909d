namespace Kestal.Match;

/// <summary>Searches each cell whose affect mark has run out, and marks the cells of the match it finds.</summary>
public sealed class FindCominationsSystem(Contexts contexts) : IExecuteSystem
{
    /// <summary>The highest of the rising combo sounds.</summary>
    private const int MATCH_COMBO_SOUND_ID = 8;

    private readonly Group<SlotEntity> _affected = contexts.slot.GetGroup(SlotMatcher.Affected);
    private readonly Services _services = contexts.Services;
    private int _lastMatchId;

    private SlotService Cells => _services.slotService;

    public void Execute()
    {
        foreach (var slot in _affected)
        {
            if (!slot.hasAffected)
                continue;

            slot.affected.time -= contexts.DeltaTime;
            if (slot.affected.time > 0)
                continue;

            if (Cells.IsValidAffectSlot(slot))
                Search(slot);
            else if (!MayMatchLater(slot))
                slot.RemoveAffected();
        }
    }

    private bool MayMatchLater(SlotEntity slot) =>
        Cells.IsSlotMatchable(slot) && _services.itemService.IsColorElement(slot.Piece);

    /// <summary>A cell that the best match of its region leaves out keeps its mark, for it may have a match of its own.</summary>
    private void Search(SlotEntity slot)
    {
        if (_services.matchService.FindMatchInfo(slot) is not { } match)
        {
            slot.RemoveAffected();
            return;
        }

        _lastMatchId++;
        foreach (var cell in match.matchCells)
        {
            cell.AddMatchInfo(_lastMatchId, Cells.GetSlotAt(match.center)!, match.matchType, match.matchCells);
            Cells.RemoveAffect(cell);
        }

        // Pieces that a colour ball has picked outlast their match, which is then found again in every frame.
        if (match.matchCells.TrueForAll(static cell => cell.Piece is { isDyed: true }))
            return;

        var sound = Math.Min(MATCH_COMBO_SOUND_ID, _services.matchService.OnMatchCombo());
        SoundManager.Instance.PlayEffect(KString.Format("Match/n01_Jelly_match_{0}", sound));
    }
}
