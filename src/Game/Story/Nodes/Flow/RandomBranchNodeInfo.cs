namespace Kestal.Story;

/// <summary>The record of a branch taken at random: one weight for each output.</summary>
public sealed class RandomBranchNodeInfo : BaseNodeInfo, ILintedNode
{
    /// <summary>Where the recent picks are kept; empty means the key that all unnamed branches share.</summary>
    public string serializeKey = "";

    /// <summary>False: the most recent <see cref="minInterval"/> picks are not drawn again.</summary>
    public bool isPureRandom = true;
    public int minInterval;

    /// <summary>Output k is drawn with the weight <c>branches[k]</c>.</summary>
    public List<int> branches = [];

    public override void Init(ZentiNodeType type, Rect place)
    {
        base.Init(type, place);
        isPureRandom = true;
    }

    public void Lint(IGraphLint lint)
    {
        if (branches.Count != outCnt)
            lint.Fault(KString.Format("it has {0} weights for {1} outputs", branches.Count, outCnt));
        if (branches.Exists(weight => weight < 0))
            lint.Fault("a weight is below 0");
    }
}
