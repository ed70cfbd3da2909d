/*
 * Hands out a configured list of pieces in order, repeated a set number of times, and then returns
 * null.
 */
namespace Kestal.Match;

/// <summary>Gives a fixed series of pieces, so many times over.</summary>
public sealed class GenQueueCond(GenCondQueueConfig config) : GenBaseCond
{
    private readonly QueueItemConfig[] _queue = [.. config.presetQueue.Where(entry => entry.type.Value != ItemType.None)];
    private int _given;

    public override ItemData? Generate(Int2 pos)
    {
        // An empty queue gives 0 >= 0 and returns here, before the modulo could divide by zero.
        if (_given >= (long)_queue.Length * config.cycleTimes.Value)
            return null;

        var entry = _queue[_given++ % _queue.Length];
        return new ItemData(entry.type.Value, entry.subType.Value, entry.extra.Value);
    }
}
