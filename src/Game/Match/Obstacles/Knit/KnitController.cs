namespace Kestal.Match;

/// <summary>The knit as a whole. It grows by one cell after each move that unravelled none of it.</summary>
public sealed class KnitController(Contexts contexts, AreaView view) : AreaController(contexts, view)
{
    private bool _isGrowthPending;
    private int _knitEliminatedCnt;

    /// <summary>If the board has not rested since the move before, that move's growth comes now.</summary>
    public void OnOneStepUsed()
    {
        TryGrow();
        _isGrowthPending = true;
    }

    public void OnGameStabled() => TryGrow();

    public void OnKnitEliminated()
    {
        SoundManager.Instance.PlayEffect("Match/n20_Knit_des");
        _knitEliminatedCnt++;
    }

    /// <summary>Swallows the cell's piece. The goal rises with it, also one that was reached.</summary>
    public void GrowOneKnitAt(SlotEntity slot)
    {
        SoundManager.Instance.PlayEffect("Match/n20_Knit_grow");
        slot.Piece?.Controller.OnDisappear();
        _slotService.HoldSlot(_entityService.CreateItem(slot.Pos.x, slot.Pos.y, ItemType.Knit, 1, isBornAni: true), slot);
        _collectService.AddTargetCnt(ItemType.Knit, 1, 1);
    }

    public void Hide(ItemEntity item)
    {
        item.isDying = true;
        Refresh();
    }

    protected override bool IsDrawn(SlotEntity slot) => KnitGrowth.IsKnit(slot);

    private void TryGrow()
    {
        if (!_isGrowthPending)
            return;

        if (_knitEliminatedCnt == 0)
            KnitGrowth.MarkOneCell(_slotService, _gameService.RandomSequence);
        (_isGrowthPending, _knitEliminatedCnt) = (false, 0);
    }
}
