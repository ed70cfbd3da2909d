namespace Kestal.Match;

/// <summary>The cells that a colour ball has picked, in the order of its lines. Their pieces stay put until it is done.</summary>
public sealed class ColorTarget
{
    private readonly List<SlotEntity> _queue = [];
    private readonly List<ItemEntity> _picked = [];
    private int _dyeIndex;
    private int _elimIndex;
    private int _dyedCount;

    /// <summary>Each new cell trades places with an earlier one. That is biased, but recorded plays depend on it.</summary>
    public ColorTarget(IEnumerable<SlotEntity> candidates, RandomSequence random)
    {
        foreach (var slot in candidates)
        {
            if (slot is not { Piece: { } piece, hasEliminate: false, hasElinimateLock: false, isButterFlyTargeted: false })
                continue;

            piece.isDyed = slot.isLockStepFall = true;
            _picked.Add(piece);
            _queue.Add(slot);
            if (_queue.Count == 1)
                continue;

            var earlier = random.Next(0, _queue.Count - 1);
            (_queue[earlier], _queue[^1]) = (slot, _queue[earlier]);
        }
    }

    public IReadOnlyList<SlotEntity> Queue => _queue;

    public bool IsDyeOver => _dyedCount >= _queue.Count;

    public SlotEntity? NextToDye() => _dyeIndex < _queue.Count ? _queue[_dyeIndex++] : null;

    public SlotEntity? NextToSetOff() => _elimIndex < _queue.Count ? _queue[_elimIndex++] : null;

    public void OnDyed() => _dyedCount++;

    /// <summary>Puts the top row first, and each row from the right.</summary>
    public void SortFromTop() => _queue.Sort((a, b) => b.Pos.Id - a.Pos.Id);

    /// <summary>Frees the pieces that were passed over, or that a swap carried out of their cells.</summary>
    public void ReleaseStrays()
    {
        foreach (var piece in _picked.Where(piece => piece is { IsEnabled: true, isDyed: true, hasDeadMark: false }))
            piece.isDyed = false;
    }
}
