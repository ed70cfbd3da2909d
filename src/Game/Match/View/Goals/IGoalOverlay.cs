namespace Kestal.Match;

/// <summary>Something drawn over a goal's icon that depends on the goal's extra text, as a palette's colours do.</summary>
public interface IGoalOverlay
{
    void Refresh(string other);
}
