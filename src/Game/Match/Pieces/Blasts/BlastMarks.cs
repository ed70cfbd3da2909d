namespace Kestal.Match;

/// <summary>The marks that blasts and butterflies leave on cells.</summary>
public static class BlastMarks
{
    extension(SlotService cells)
    {
        /// <summary>Marks the cell for a hit, unless it has one pending or cannot be hit now.</summary>
        public bool TryHit(SlotEntity slot, EliminateType type, int tag)
        {
            if (slot.hasEliminate || !cells.IsEliminable(slot.Pos))
                return false;

            slot.AddEliminate(type, EliminateAction.Prop, tag);
            return true;
        }

        public void SpreadCarpet(SlotEntity slot)
        {
            if (!slot.hasCarpetRef && cells.IsCanBeCarpet(slot))
                slot.AddCarpetRef(CarpetItemState.None);
        }
    }

    extension(SlotEntity slot)
    {
        /// <summary>Whether this family of colour-ball copies was the last to hit the cell.</summary>
        public bool WasHitBy(int? copiedId) => slot.hasElimiRecordByBombCopied && slot.elimiRecordByBombCopied.id == copiedId;

        public void RecordHitBy(int? copiedId)
        {
            if (copiedId is { } id)
                slot.ReplaceElimiRecordByBombCopied(id);
        }
    }
}
