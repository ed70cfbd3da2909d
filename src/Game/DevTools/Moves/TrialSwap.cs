namespace Kestal.DevTools;

/// <summary>Shows the board as a swap would leave it, until it is disposed. No group, system or listener learns of it.</summary>
public readonly struct TrialSwap : IDisposable
{
    private readonly SlotEntity _first;
    private readonly SlotEntity _second;

    public TrialSwap(SlotEntity first, SlotEntity second)
    {
        (_first, _second) = (first, second);
        SwapSlot();
    }

    public void Dispose() => SwapSlot();

    private void SwapSlot()
    {
        _first.ExchangeUnnoticed<ItemRef>(_second);
        _first.Piece?.slotPosition.pos = _first.Pos;
        _second.Piece?.slotPosition.pos = _second.Pos;
    }
}
