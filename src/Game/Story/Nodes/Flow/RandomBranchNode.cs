using System.Globalization;

namespace Kestal.Story;

/// <summary>
/// Follows an output drawn by weight, and may keep the recent picks in the preferences to draw others next time. When
/// every output is a recent pick, it follows output 0.
/// </summary>
public sealed class RandomBranchNode : BaseNode<RandomBranchNodeInfo>
{
    public const string DefaultKey = nameof(RandomBranchNode);

    private const char HistorySeparator = ',';

    private int _selectOutput;

    public override string NodeName => "多路分支";

    public override int OutputIndex => _selectOutput;

    public override void OnStart()
    {
        _selectOutput = Choose(Record, World.Current.Host.Preferences, ThreadSafeRandom.ThisThreadsRandom.Next);
        KLog.D("[{0}] 选择了 {1}", NodeName, _selectOutput);
    }

    /// <summary>The output to follow, keeping the history of a branch that avoids recent picks.</summary>
    /// <param name="info">The branch's record.</param>
    /// <param name="preferences">Where histories are kept.</param>
    /// <param name="draw">An integer from 0 up to, not including, the given total.</param>
    public static int Choose(RandomBranchNodeInfo info, Preferences preferences, Func<int, int> draw)
    {
        var count = info.branches.Count;
        if (count == 0)
            return 0;
        if (info.isPureRandom)
            return Pick(info.branches, Enumerable.Range(0, count), draw);

        var key = info.serializeKey is { Length: > 0 } named ? named : DefaultKey;
        var history = new List<int>();
        foreach (var piece in preferences.GetText(key).Split(HistorySeparator))
        {
            if (int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out var output) && output < count)
                history.Add(output);
        }

        var kept = Math.Max(info.minInterval, 0);
        if (history.Count > kept)
            history.RemoveRange(kept, history.Count - kept);

        var chosen = Pick(info.branches, Enumerable.Range(0, count).Except(history), draw);
        history.Insert(0, chosen);
        preferences.Set(key, string.Join(HistorySeparator, history.Select(pick => pick.ToString(CultureInfo.InvariantCulture))));
        return chosen;
    }

    /// <summary>Walks the eligible outputs, taking each one's weight off a draw below their total; 0 when none is left.</summary>
    private static int Pick(List<int> weights, IEnumerable<int> eligible, Func<int, int> draw)
    {
        var outputs = eligible.ToList();
        var total = outputs.Sum(output => weights[output]);
        var r = total > 0 ? draw(total) : 0;
        foreach (var output in outputs)
        {
            r -= weights[output];
            if (r < 0)
                return output;
        }

        return 0;
    }
}
