namespace Kestal.Match;

/// <summary>Chooses the pieces for the spawn cells that name it: the first of its conditions that has one gives it.</summary>
public sealed class ItemGenerator
{
    private readonly ISpawnState _state;
    private readonly GenSpecialCond _special;
    private readonly GenBaseCond[] _byPriority;

    public ItemGenerator(GeneratorConfig config, ISpawnState state)
    {
        _state = state;
        _special = new GenSpecialCond(config.condSpecial, config.id.Value, state);
        _byPriority =
        [
            new GenQueueCond(config.condQueue),
            _special,
            new GenRoundCond(config.condRound, state),
            new GenDefaultCond(config.condDefault, state),
        ];
    }

    public bool IsRingGen => _special.IsGenRing;

    public bool HasSpecialGenValidWith(ItemType type, int subType) => _special.HasValidSpecialCond(type, subType);

    /// <summary>When no condition has a piece, a jelly of any colour.</summary>
    public ItemData Generate(Int2 pos)
    {
        foreach (var condition in _byPriority)
        {
            if (condition.Generate(pos) is { } piece)
                return piece;
        }

        var color = _state.Random.NextColor();
        KLog.CS("[Generator] [Random] [{0}] {1} ", pos, (ColorType)color);
        return new ItemData(ItemType.Jelly, color);
    }

    public void OnNewRound()
    {
        foreach (var condition in _byPriority)
            condition.OnNewRound();
    }
}
