namespace Kestal.Analytics;

/// <summary>What a task report tells of the task: that it was taken up, or that it was played to its end.</summary>
public enum PlotActionType
{
    Accept = 1,
    Complete = 2,
}
