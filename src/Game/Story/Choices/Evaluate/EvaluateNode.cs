using Kestal.Dress;
using Kestal.Tasks;

namespace Kestal.Story;

/// <summary>Leaves by the output of an earlier step's score: the dress, the part quiz, the study or a question.</summary>
public sealed class EvaluateNode : BaseNode<EvaluateNodeInfo>
{
    private TaskContext? _context;

    public override string NodeName => "评价";

    public override int OutputIndex => _context is null ? 0 : Score(_context, Record.evaluateType);

    /// <summary>The score of a kind from the task's holders as they stand, within 0 and the kind's highest.</summary>
    public static int Score(TaskContext context, EvaluateType type)
    {
        var most = EvaluateNodeInfo.TotolScore(type);
        return type switch
        {
            EvaluateType.Dress => IsPerfect(context.GetHolder<DressDataHolder>()) ? 1 : 0,
            EvaluateType.ChoosePart => Math.Clamp(context.GetHolder<ChoosePartDataHolder>().ChoosePartScore, 0, most),
            EvaluateType.Knowledge => Math.Clamp(context.GetHolder<KnowledgeDataHolder>().Score, 0, most),
            EvaluateType.EQ => context.GetHolder<QuestionDataHolder>().AnswerResult == AnswerResult.Correct ? 1 : 0,
            _ => 0,
        };
    }

    public override void OnStart() => _context = TaskContext;

    private static bool IsPerfect(DressDataHolder dress) => dress.DressScore == dress.TotalScore;
}
