namespace Kestal.Analytics;

/// <summary>The player has opened a question's tip: every question of the task until its end counts it.</summary>
public sealed record TipClickedInfo : PlotInfo
{
    protected internal override BiEventModel? Process()
    {
        Plot.UserTipUsed = true;
        return null;
    }
}
