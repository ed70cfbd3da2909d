namespace Kestal.Match;

/// <summary>A row or a column that a blast runs along, from its centre to both edges of the grid.</summary>
public sealed class BlastLine(Int2 center, bool isHorizontal, bool startsAtOnce)
{
    private readonly BlastClock _clock = new(SpeedPropService.BombLineBroadcastDuration, startsAtOnce);

    /// <summary>The step to the right, or upwards.</summary>
    public Int2 Along => isHorizontal ? Int2Dir.Right : Int2Dir.Up;

    /// <summary>The tip on the left, or below.</summary>
    public Int2 Lower => center - (Along * _clock.Range);

    public Int2 Upper => center + (Along * _clock.Range);

    /// <summary>Lets time pass, and answers whether the tips have moved.</summary>
    public bool Advance(float deltaTime) => _clock.Advance(deltaTime);

    public bool HasLeft(Slots grid) => _clock.Range >= 0 && !grid.IsValid(Lower) && !grid.IsValid(Upper);

    /// <summary>Shoots an arrow each way, along the line itself or so many lanes beside it.</summary>
    public void ShootArrows(EntityService entities, int lane = 0, bool tail = false)
    {
        var from = center + (Along.Across * lane);
        entities.CreateEffectBombLine(from, isHorizontal ? Dir.Left : Dir.Up, tail);
        entities.CreateEffectBombLine(from, isHorizontal ? Dir.Right : Dir.Down, tail);
    }
}
