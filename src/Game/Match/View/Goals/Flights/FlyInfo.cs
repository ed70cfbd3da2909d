namespace Kestal.Match;

/// <summary>Staggers flights that leave one place in quick succession.</summary>
public sealed class FlyInfo
{
    private const float Tolerance = 0.1f;
    private const float MemorySeconds = 1;

    private Vector2? pos;
    private float deltaTime;
    private double lastUpdate;

    public static bool IsSamePlace(Vector2 a, Vector2 b) => Vector2.LessThanOrEqualAll(Vector2.Abs(a - b), new(Tolerance));

    /// <summary>The seconds that a flight from this place should wait.</summary>
    public float Delta(Vector2 position)
    {
        var followsAnother = Clock.Time - lastUpdate <= MemorySeconds && pos is { } last && IsSamePlace(last, position);
        deltaTime = followsAnother ? deltaTime + CollectService.COLLECT_TARGET_FLY_START_DURATION : 0;
        (pos, lastUpdate) = (position, Clock.Time);
        return deltaTime;
    }
}
