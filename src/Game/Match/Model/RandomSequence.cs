namespace Kestal.Match;

/// <summary>The seeded source of every random choice on the board: Knuth's subtractive generator.</summary>
/// <remarks>Recorded plays depend on its exact numbers, which are not those of <see cref="Random"/>.</remarks>
public sealed class RandomSequence
{
    private const int Modulus = int.MaxValue;
    private const int SeedBase = 161803398;
    private const int Size = 55;
    private const int SeedStride = 21;
    private const int Lag = 31;
    private const int WarmUpPasses = 4;

    // Entries 1 to Size are in use.
    private readonly int[] _table = new int[Size + 1];
    private int _cursor;
    private int _laggedCursor = Lag;

    public RandomSequence(int seed)
    {
        var previous = unchecked(SeedBase - (seed < 0 ? -seed : seed));
        var current = 1;
        _table[Size] = previous;
        for (var i = 1; i < Size; i++)
        {
            _table[SeedStride * i % Size] = current;
            (previous, current) = (current, Subtract(previous, current));
        }

        for (var pass = 0; pass < WarmUpPasses; pass++)
        {
            for (var i = 1; i <= Size; i++)
                _table[i] = Subtract(_table[i], _table[1 + ((i + Lag - 1) % Size)]);
        }
    }

    /// <summary>How many values have been drawn.</summary>
    public int Id { get; private set; }

    public int Next()
    {
        Id++;
        _cursor = (_cursor % Size) + 1;
        _laggedCursor = (_laggedCursor % Size) + 1;
        _table[_cursor] = Subtract(_table[_cursor], _table[_laggedCursor]);

        // The detour through a double rounds some values down by one.
        return (int)(_table[_cursor] * (1.0 / Modulus) * Modulus);
    }

    /// <summary>A value from min up to the bound. Equal bounds draw nothing.</summary>
    public int Next(int min, int maxExclusive) => min == maxExclusive ? min : min + (Next() % (maxExclusive - min));

    private static int Subtract(int a, int b)
    {
        var difference = unchecked(a - b);
        return difference < 0 ? difference + Modulus : difference;
    }
}
