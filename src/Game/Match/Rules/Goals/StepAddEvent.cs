namespace Kestal.Match;

/// <summary>The play gains moves: shown at once, or by a coin that flies from a world position.</summary>
public sealed class StepAddEvent(int count, bool immediately = true, Vector3 pos = default) : ZentiEvent(ZentiEventType.StepAdd)
{
    public int count { get; } = count;

    public bool immediately { get; } = immediately;

    public Vector3 pos { get; } = pos;
}
