namespace Kestal.Analytics;

/// <summary>A milestone of the start, timed from the one before it.</summary>
public sealed record GuideFlowInfo(GuideFlowInfo.Guide Type) : BiParam
{
    /// <summary>The milestones, by the names that are sent.</summary>
    public enum Guide { None, sdk_initialize_end, sdk_login, cdn_request_end, hotfix_start, hotfix_end, entergame }

    protected internal override BiEventModel Process()
    {
        var duration = Run.DurationSinceStart.TimeSec - Run.LastGuideTimePoint;
        Run.LastGuideTimePoint += duration;
        return new("guide_flow") { ["growth_deepevent"] = "1", ["guide_id"] = $"{Type}", ["duration"] = duration };
    }
}
