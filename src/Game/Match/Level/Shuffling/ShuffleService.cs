namespace Kestal.Match;

/// <summary>Shuffles a board that offers no move, and ends the level when two shuffles in a row cannot make one.</summary>
public sealed class ShuffleService : BaseService
{
    private const int FailuresAllowed = 1;

    private LiveBoard _board = null!;
    private RandomSequence _exchangeOrder = null!;
    private Group<ItemEntity> _onTheirWay = null!;
    private int _shuffleFailedTimes;

    public override void Initialize(Contexts contexts, ZentiMatch match)
    {
        base.Initialize(contexts, match);
        _board = new LiveBoard(_slots, _services.slotService);
        _exchangeOrder = RandomManager.CreateApart();
        _onTheirWay = contexts.item.GetGroup(ItemMatcher.ShuffleInfo);
    }

    public bool IsNeedShuff() => !_board.HasMove();

    /// <summary>Whether a shuffle is running, or the check for one is due.</summary>
    public bool IsOnShuffle() => _game.shuffleState.type != ShuffleStateType.Idle;

    public bool IsGameEndOnShuffleFailed() => _shuffleFailedTimes > FailuresAllowed;

    /// <summary>Tells every piece that takes part where to go; <see cref="ShuffleSystem"/> moves them.</summary>
    public void Shuffle()
    {
        SoundManager.Instance.PlayEffect("Match/match_reshurffle_jingle");
        var deal = new Redistribution(_board, _services.gameService.RandomSequence, _exchangeOrder);
        foreach (var (from, to) in deal.Moves)
            _slots[from]!.itemRef.entity.ReplaceShuffleInfo(to);
        _shuffleFailedTimes = deal.HasReadySwap ? 0 : _shuffleFailedTimes + 1;

        // With nothing to move the board stays stable, so nothing else would ask for the next check.
        if (_onTheirWay.Count == 0)
            Finish(IsGameEndOnShuffleFailed() ? ShuffleStateType.Idle : ShuffleStateType.NeedCheck);
    }

    /// <summary>Gives up a shuffle that was announced: the board is looked at again once it next comes to rest.</summary>
    public void Withdraw()
    {
        _game.shuffleState.type = ShuffleStateType.Idle;
        _zentiMatch.Fire(ZentiEvent.ShuffleEnd);
    }

    /// <summary>A piece has arrived.</summary>
    public void OnShuffleOneSlotEnd()
    {
        if (_onTheirWay.Count == 0)
            Finish(ShuffleStateType.Idle);
    }

    private void Finish(ShuffleStateType next)
    {
        _game.shuffleState.type = next;
        _zentiMatch.Fire(ZentiEvent.ShuffleEnd);
        if (IsGameEndOnShuffleFailed())
            _zentiMatch.StopMatch(StopReason.ShuffleFailed);
    }
}
