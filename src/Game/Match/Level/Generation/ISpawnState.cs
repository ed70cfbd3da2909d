namespace Kestal.Match;

/// <summary>What generators know of the running level.</summary>
public interface ISpawnState
{
    RandomSequence Random { get; }

    WeightItems Weights { get; }

    SpawnCounts Spawned { get; }

    /// <summary>The pieces of this key on the board.</summary>
    int CountAlive(int key);

    /// <summary>The pieces on the board that came from this generator's special condition.</summary>
    int CountByGenId(int genId);

    /// <summary>Uses up one of the turns for which a spawn cell holds back its next ring; false when none is left.</summary>
    bool TakeRingSkip(Int2 pos);
}
