using System.Buffers;

namespace Kestal.LocalServices;

/// <summary>
/// The memory that the bodies of all open requests may take together. A body is read into a buffer lent from a pool of
/// its own, and the buffer goes back when its exchange ends, so what bodies hold never grows past the budget and the pool.
/// </summary>
internal sealed class BodyBudget
{
    private readonly ArrayPool<byte> _pool;
    private readonly long _budget;
    private long _held;

    public BodyBudget(long budget, int largestBody)
    {
        _budget = budget;

        // The pool keeps no more buffers of a size than the budget could lend at once.
        _pool = ArrayPool<byte>.Create(largestBody, (int)Math.Clamp(budget / Math.Max(1, largestBody), 1, 64));
    }

    /// <summary>The bytes of the bodies being held now.</summary>
    public long Held => Interlocked.Read(ref _held);

    /// <summary>A buffer for a body of this length, or null when the bodies held already take the budget.</summary>
    public BodyLease? TryRent(int length)
    {
        if (length == 0)
            return new BodyLease(this, [], 0);

        for (var held = Held; ; held = Held)
        {
            if (held + length > _budget)
                return null;
            if (Interlocked.CompareExchange(ref _held, held + length, held) == held)
                break;
        }

        return new BodyLease(this, _pool.Rent(length), length);
    }

    internal void Return(byte[] buffer, int length)
    {
        if (buffer.Length > 0)
            _pool.Return(buffer);
        Interlocked.Add(ref _held, -length);
    }
}

/// <summary>A body's buffer, lent by the <see cref="BodyBudget"/> until it is disposed.</summary>
internal sealed class BodyLease(BodyBudget budget, byte[] buffer, int length) : IDisposable
{
    private int _returned;

    /// <summary>The buffer, which may be longer than the body.</summary>
    public byte[] Buffer { get; } = buffer;

    public int Length { get; } = length;

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _returned, 1) == 0)
            budget.Return(Buffer, Length);
    }
}
