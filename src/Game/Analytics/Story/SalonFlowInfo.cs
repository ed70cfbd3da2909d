using Kestal.Story;
using Kestal.Tasks;

namespace Kestal.Analytics;

/// <summary>A salon's round of part questions is over: each pick, and whether it belongs to the right sequence.</summary>
public sealed record SalonFlowInfo(TaskContext Context, IReadOnlyList<DataPart> Picks) : PlotInfo
{
    /// <summary>Salon rounds are counted among the questions under their right sequence plus this.</summary>
    public const int QuestionIdBase = 300;

    /// <summary>A part is named in the event by its number within its thousand.</summary>
    private const int PartIdModulo = 1000;

    protected internal override BiEventModel Process()
    {
        var salon = Context.GetHolder<TaskInfoDataHolder>().Info as SalonInfo
            ?? throw new InvalidOperationException("A salon round needs the salon's own record.");
        var correct = Context.GetHolder<ChoosePartDataHolder>().CorrectSeq;
        var questionId = correct + QuestionIdBase;
        var first = BiUtil.IsQuestionFirst(questionId);
        var (answers, results) = (KJSONObject.CreateDict(), KJSONObject.CreateDict());
        var right = 0;
        for (var round = 1; round <= Picks.Count; round++)
        {
            var pick = Picks[round - 1];
            var isRight = pick.seq == correct;
            right += isRight.ToInt();
            answers.Set(BiUtil.Digits(round), BiUtil.Digits(pick.id % PartIdModulo));
            results.Set(BiUtil.Digits(round), isRight.ToIntStr());
        }

        var model = new BiEventModel("salon_flow")
        {
            ["battle_id"] = PlotId,
            ["dungeon_id"] = CurrentStoryId,
            ["is_first"] = first.ToIntStr(),
            ["is_first_win"] = (first && right == Picks.Count && Picks.Count > 0).ToIntStr(),
            ["result"] = BiUtil.Digits(right),
            ["sub_dungeon_id"] = "Salon",
            ["salon_type"] = $"{salon.salonType}",
            ["salon_question"] = BiUtil.Digits(correct),
            ["answer"] = answers,
            ["answer_result"] = results,
            ["tip"] = "-1",
        };
        BiUtil.SetQuestionNotFirst(questionId);
        return model;
    }
}
