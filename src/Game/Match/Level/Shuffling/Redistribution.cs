namespace Kestal.Match;

/// <summary>Deals the pieces of a shuffle anew: first a ready swap, then the rest so that nothing matches by itself.</summary>
public sealed class Redistribution
{
    private readonly IMoveBoard _board;
    private readonly Deal _deal;
    private readonly RandomSequence _random;
    private readonly RandomSequence _exchangeOrder;

    /// <summary>The cells of placed units, which never hand their piece over.</summary>
    private readonly HashSet<Int2> _fixed = [];

    /// <param name="random">The level's sequence.</param>
    /// <param name="exchangeOrder">A sequence apart from the level's.</param>
    public Redistribution(IMoveBoard board, RandomSequence random, RandomSequence exchangeOrder)
    {
        (_board, _deal, _random, _exchangeOrder) = (board, new Deal(board), random, exchangeOrder);
        HasReadySwap = PlaceReadySwap();
        FillTheRest();
    }

    public bool HasReadySwap { get; }

    /// <summary>Where each piece that takes part goes, by its new cell row by row. A piece may be sent to its own cell.</summary>
    public IEnumerable<(Int2 From, Int2 To)> Moves =>
        _deal.Sources.OrderBy(entry => entry.Key.Id).Select(entry => (entry.Value, entry.Key));

    /// <summary>Places units, each where most are possible, until the swap of one is really allowed.</summary>
    private bool PlaceReadySwap()
    {
        var unitsByCenter = _board.Cells.Reverse().Select(center => MatchUnit.Around(_board, center)).ToList();
        while (true)
        {
            FillForcedCells();
            var units = unitsByCenter.Select(each => each.FindAll(unit => unit.PossibleColors(_deal).Count > 0))
                .MaxBy(each => each.Count);
            if (units?.MaxBy(each => each.Cells.Count(_deal.IsWaiting)) is not { } unit)
                return false;

            var color = _deal.ByPlenty(unit.PossibleColors(_deal))[0];
            foreach (var cell in Array.FindAll(unit.Cells, _deal.IsWaiting))
                _deal.Give(cell, color);
            _fixed.UnionWith(unit.Cells);
            if (_board.CanSwap(unit.Center, unit.Mover))
                return true;
        }
    }

    /// <summary>The cell with the least choice goes first, and gets one of the most plentiful colours it can take.</summary>
    private void FillTheRest()
    {
        for (FillForcedCells(); _deal.Waiting.Count > 0; FillForcedCells())
        {
            _deal.Waiting = [.. Enumerable.Reverse(_deal.Waiting).OrderByDescending(each => _deal.OptionsOf(each).Count)];
            var cell = _deal.Waiting[^1];
            var colors = _deal.ByPlenty(_deal.OptionsOf(cell));
            if (colors.Count > 0)
            {
                _deal.Give(cell, _random.Pick(colors.FindAll(color => _deal.PiecesLeft(color) == _deal.PiecesLeft(colors[0]))));
                continue;
            }

            KLog.W("存在选不了的 点啊");
            _deal.Give(cell, _deal.Colors.First(color => _deal.PiecesLeft(color) > 0));
        }
    }

    /// <summary>Fills the cells that have just been left with one colour or none, until no more are.</summary>
    private void FillForcedCells()
    {
        bool hasGiven;
        do
        {
            hasGiven = false;
            foreach (var cell in Enumerable.Reverse(_deal.Waiting).ToList().Where(_deal.NarrowOptions))
            {
                var colors = _deal.ByPlenty(_deal.OptionsOf(cell));
                if (colors.Count == 1)
                    _deal.Give(cell, colors[0]);
                else if (colors.Count == 0 && !_deal.Colors.Any(color => TryExchange(cell, color)))
                    KLog.CS("当前位置不能填充任何东西 {0}", cell);
                hasGiven |= colors.Count == 1;
            }
        }
        while (hasGiven);
    }

    /// <summary>Takes a piece of the colour back from a cell that can do with one of those left.</summary>
    private bool TryExchange(Int2 cell, int color)
    {
        if (_deal.WouldMatch(cell, color))
            return false;

        var holders = _deal.Sources.Keys.Where(other => _deal.ColorAt(other) == color && !_fixed.Contains(other)).ToList();
        _exchangeOrder.Shuffle(holders);
        foreach (var other in holders)
        {
            if (_deal.ByPlenty(_deal.Colors.Where(each => !_deal.WouldMatch(other, each))) is [var replacement, ..])
            {
                _deal.HandOver(cell, other, replacement);
                return true;
            }
        }

        return false;
    }
}
