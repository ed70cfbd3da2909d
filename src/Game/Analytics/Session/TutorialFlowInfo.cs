namespace Kestal.Analytics;

/// <summary>What happened to a tutorial.</summary>
public enum TutoType { Start = 1, End, Skip, Cancel }

/// <summary>A tutorial began or ended. Its end is timed from the last start of any.</summary>
public sealed record TutorialFlowInfo(string Key, TutoType Type, string SubKey = "", int Choice = 0) : BiParam
{
    protected internal override BiEventModel Process()
    {
        var timer = Run.Tuto.DurationForTuto;
        var duration = Type == TutoType.End ? timer.TimeSec : 0;
        if (Type == TutoType.Start)
            timer.Start(reset: true);
        else if (Type == TutoType.End)
            Run.Tuto.Reset();

        return new("tutorial_flow")
        {
            ["tutorial_id"] = Key,
            ["action"] = $"{Type:D}",
            ["sub_tutorial_id"] = SubKey,
            ["duration"] = duration,
            ["tutorial_choice"] = Choice,
        };
    }
}
