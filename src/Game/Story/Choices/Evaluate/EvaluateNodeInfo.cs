namespace Kestal.Story;

/// <summary>The record of an evaluation: the step it scores. Its graph wires an output for each score from 0 up.</summary>
public sealed class EvaluateNodeInfo : BaseNodeInfo, ILintedNode
{
    public const int DressTotalScore = 1;
    public const int ChoosePartScore = 3;
    public const int Knowledge = 2;
    public const int EQ = 1;

    public EvaluateType evaluateType;

    /// <summary>The highest score of a kind; 0 for a kind that is none of them.</summary>
    public static int TotolScore(EvaluateType type) => type switch
    {
        EvaluateType.Dress => DressTotalScore,
        EvaluateType.ChoosePart => ChoosePartScore,
        EvaluateType.Knowledge => Knowledge,
        EvaluateType.EQ => EQ,
        _ => 0,
    };

    public void Lint(IGraphLint lint)
    {
        var outputs = TotolScore(evaluateType) + 1;
        if (outCnt != outputs)
            lint.Fault(KString.Format("it has {0} outputs, where an evaluation of {1} has {2}", outCnt, evaluateType, outputs));
    }
}
