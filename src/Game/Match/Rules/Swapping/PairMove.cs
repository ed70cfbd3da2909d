namespace Kestal.Match;

/// <summary>The pieces of two cells changing places, forth or back. One of the cells may be empty.</summary>
internal sealed class PairMove(PlayerSwap swap)
{
    private readonly SlotEntity _first = swap.first;
    private readonly SlotEntity _second = swap.second;

    /// <param name="move">Starts one piece towards a cell, to call back when it is there.</param>
    /// <param name="settle">Puts one piece into its cell, once both have arrived.</param>
    /// <param name="done">Follows, with both cells marked as swapped.</param>
    public void Play(Action<ItemController, SlotEntity, Action> move, Action<ItemController, SlotEntity> settle, Action done)
    {
        _first.isSwapping = _second.isSwapping = true;
        _first.isSwaped = !_second.hasItemRef;
        _second.isSwaped = !_first.hasItemRef;
        Start(_first, _second);
        Start(_second, _first);
        if (!_first.hasItemRef && !_second.hasItemRef)
            Finish();

        void Start(SlotEntity from, SlotEntity to)
        {
            if (from.Piece is { } piece)
                move(piece.Controller, to, () => Arrive(to));
        }

        void Arrive(SlotEntity slot)
        {
            slot.isSwaped = true;
            if (_first.isSwaped && _second.isSwaped)
                Finish();
        }

        void Finish()
        {
            _first.isSwapping = _second.isSwapping = false;
            var (forth, back) = (_first.Piece, _second.Piece);
            Settle(forth, _second);
            Settle(back, _first);
            done();
        }

        void Settle(ItemEntity? piece, SlotEntity slot)
        {
            if (piece is not null)
                settle(piece.Controller, slot);
            else if (slot.hasItemRef)
                slot.RemoveItemRef();
        }
    }

    /// <summary>Hands both cells back to the other rules.</summary>
    public void Release() => _first.isSwaped = _second.isSwaped = false;
}
