namespace Kestal.Config;

/// <summary>Where a copy of the dynamic configuration comes from.</summary>
public enum DataFrom
{
    Server,
    Local,
}

/// <summary>The settings that the server can change without a new release.</summary>
public sealed class DynamicConfig
{
    public int timestamp { get; private set; } = TimeUtil.GetUTCTimestamp(second: true);
    public EvaluationConfig evaluation { get; private set; } = EvaluationConfig.BuiltIn;
    public SignInConfig signin { get; private set; } = SignInConfig.BuiltIn;
    public IReadOnlyList<ActivityItemConfig> activities { get; private set; } = [];

    /// <summary>Takes over a copy that is whole. Any other is refused with false, and nothing changes.</summary>
    public bool Parse(KJSONObject? data, DataFrom from)
    {
        if (data is null)
            return false;

        try
        {
            // One assignment, so that every section has been read before the first is stored.
            (timestamp, evaluation, signin, activities) = (
                from == DataFrom.Server ? data.GetInt("timestamp") : timestamp,
                EvaluationConfig.Parse(data.RequireDict("evaluation")),
                SignInConfig.Parse(data.RequireDict("signin")),
                data.RequireList("activities").Items.Select(ActivityItemConfig.Parse).ToList());
            return true;
        }
        catch (Exception error) when (KJSON.IsShapeError(error))
        {
            KLog.W("[DynamicConfig] [Parse] refused the {0} copy: {1}", from, error.Message);
            return false;
        }
    }

    public KJSONObject Serialize() => KJSONObject.CreateDict()
        .Set("timestamp", timestamp)
        .Set("evaluation", evaluation.Serialize())
        .Set("signin", signin.Serialize())
        .Set("activities", KJSONObject.CreateList(activities.Select(activity => activity.Serialize())));
}
