using Kestal.Tasks;

namespace Kestal.Analytics;

/// <summary>A quiz question of a task has been answered. A question is first met until its first answer is reported.</summary>
public sealed record QuestionEndInfo : PlotInfo
{
    /// <summary>How the answer stands against the question's own.</summary>
    public enum ResultType
    {
        NoStandard = -1,
        Wrong = 0,
        Right = 1,
    }

    public int QuestionId { get; init; }
    public int QuestionSeq { get; init; }

    /// <summary>The chosen option, counted from 1.</summary>
    public int UserChoose { get; init; }
    public TaskType TaskType { get; init; }
    public UserAttr StudyType { get; init; }
    public int SocialNpc { get; init; }
    public ResultType Result { get; init; }
    public bool TipExist { get; init; }

    protected internal override BiEventModel Process()
    {
        var first = BiUtil.IsQuestionFirst(QuestionId);
        var model = new BiEventModel("question_end")
        {
            ["battle_id"] = PlotId,
            ["dungeon_id"] = CurrentStoryId,
            ["is_first"] = first.ToIntStr(),
            ["is_first_win"] = (first && Result == ResultType.Right).ToIntStr(),
            ["reasult"] = BiUtil.Digits((int)Result),
            ["sub_dungeon_id"] = TaskType == TaskType.Study ? $"Study_{StudyType}" : $"{TaskType}_{BiUtil.NpcName(SocialNpc)}",
            ["question_seq"] = BiUtil.Digits(QuestionSeq),
            ["social_character"] = BiUtil.Digits(SocialNpc),
            ["social_type"] = $"{SocialUtil.GetNpcRoleType(SocialNpc)}",
            ["question_id"] = BiUtil.Digits(QuestionId),
            ["answer"] = BiUtil.Digits(UserChoose),
            ["tip"] = TipExist ? Plot.UserTipUsed.ToIntStr() : "-1",
        };
        BiUtil.SetQuestionNotFirst(QuestionId);
        return model;
    }
}
