namespace Kestal.Core;

/// <summary>One generator for each thread, seeded by the host, for chance that needs no sequence of its own.</summary>
public static class ThreadSafeRandom
{
    private static readonly Lock SeedLock = new();

    [ThreadStatic]
    private static Random? Local;

    public static Random ThisThreadsRandom => Local ??= new Random(NextSeed());

    /// <summary>Lets this thread take a new seed from the host, so that a reseeded host repeats the same draws.</summary>
    public static void Reseed() => Local = null;

    private static int NextSeed()
    {
        lock (SeedLock)
            return World.Current.Host.NextSeed();
    }
}
