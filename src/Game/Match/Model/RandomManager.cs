namespace Kestal.Match;

/// <summary>Makes the random sequences of a match.</summary>
public static class RandomManager
{
    /// <summary>A sequence seeded by the host, for choices that must leave the level's own sequence alone.</summary>
    public static RandomSequence CreateApart() => new(World.Current.Host.NextSeed());
}
