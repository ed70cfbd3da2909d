namespace Kestal.Analytics;

/// <summary>A report about the running level, which events call a dungeon.</summary>
public abstract record DungeonInfo(PlayMatchInfo Play) : BiParam
{
    protected static MatchTempData Level => Run.Match;
    protected static PlayerStepsService Steps => ZentiMatch.Instance.Services.stepsService;
    protected static string Streak => BiUtil.Digits(Counters.SuccessiveCnt);

    /// <summary>A number for each kind of goal. Goals of the same kind add up.</summary>
    protected KJSONObject Goals(Func<CollectTarget, int> amount) =>
        Sums(Play.targets.Select(goal => (BiUtil.GetItemType(goal.Type, goal.SubType), amount(goal))));

    protected static KJSONObject Sums(IEnumerable<(string Key, int Amount)> amounts) =>
        amounts.Aggregate(KJSONObject.CreateDict(), (sums, each) => sums.Set(each.Key, sums.GetInt(each.Key) + each.Amount));
}
