using Kestal.Dress;
using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>The scores of a task's parts, shared by its nodes, the dress-up screen and the summary.</summary>
public static class SummaryUtil
{
    /// <summary>The first and last number of the main characters: an episode with one of them raises favour.</summary>
    public const int FirstSuitor = 2000;
    public const int LastSuitor = 2999;

    /// <summary>The favour that a main-story episode or a date earns besides its dress and its question.</summary>
    public const int FavorBase = 10;

    /// <summary>What a right answer adds in a visit or a date.</summary>
    public const int RightAnswerBonus = 2;

    private const int AwardBaseOffset = 100;
    private const float QuestionShare = 0.2f;
    private const double PartShare = 0.1;
    private const double StudyShare = 0.1;
    private const double Half = 0.5;
    private const float EffectSeconds = 2;

    /// <summary>The task award row of the player's reputation level; null when the table has none.</summary>
    public static DataTaskAwardBase? AwardBase =>
        DataManager.Instance.dataTaskAwardBases.Get(UserDataReader.basic_get_attr_level(UserAttr.Reputation) + AwardBaseOffset);

    /// <summary>The reputation of a task at the player's level.</summary>
    public static int BaseReputation => AwardBase?.repuration ?? 0;

    /// <summary>The study award of an attribute at its current level.</summary>
    public static int StudyAttrAdd(UserAttr attr) =>
        DataManager.Instance.dataStudyAwards.Get(UserDataReader.basic_get_attr_level(attr))?.attr_add ?? 0;

    public static bool IsSuitor(int npc) => npc is >= FirstSuitor and <= LastSuitor;

    /// <summary>Each right answer is a tenth of the level's study award, a half going up.</summary>
    public static int GetStudyScore(UserAttr attr, int rightCnt) => rightCnt * (int)(StudyAttrAdd(attr) * StudyShare + Half);

    /// <summary>The favour or reputation that a dress score raises in a task.</summary>
    public static AttrAdd GetDressAdd(Task task, int dressScore)
    {
        var attr = task.TaskType switch
        {
            TaskType.Date => UserAttr.Favor,
            TaskType.Common when task.TaskInfo is StoryTaskInfo { Story: { } story } && IsSuitor(story.npc_id) => UserAttr.Favor,
            _ => UserAttr.Reputation,
        };
        return new AttrAdd(attr, dressScore);
    }

    public static AttrAdd GetChoosePartAdd(int chooseScore) =>
        new(UserAttr.Reputation, (int)(chooseScore * (BaseReputation * PartShare)));

    /// <summary>The gain shown for one answered question; null in a kind that shows none.</summary>
    public static AttrAdd? GetQuestionAdd(TaskType tasktype, bool isRight) => tasktype switch
    {
        TaskType.Visit or TaskType.Salon => new AttrAdd(UserAttr.Reputation, isRight ? (int)(BaseReputation * QuestionShare) : 0),
        TaskType.Date => new AttrAdd(UserAttr.Favor, isRight ? RightAnswerBonus : 0),
        _ => null,
    };

    /// <summary>[score, maximum] of a dress over the axes.</summary>
    public static int[] GetDressScore(IEnumerable<BaseDressEvaluate> evaluates, int dressId)
    {
        var list = evaluates.ToList();
        return [list.Sum(evaluate => evaluate.Evaluate(dressId)), list.Sum(evaluate => evaluate.Total())];
    }

    /// <summary>Floats a gain up from the head of a character on the dialog stage.</summary>
    public static void ShowDialogAttrAdd(UserAttr attr, NPCType npc, int add)
    {
        if (UIDialog.Current?.RoleData.Role(npc)?.View is not { } view)
            return;

        var config = new EffectConfig(Prefix.UI_Effect_New, nameof(AttrAddEffect))
            .DontFollow(view.GetRoleHeadTopPos())
            .DestroyWithOwner()
            .Duration(EffectSeconds)
            .Parent(UIManager.Instance.Group[UILayerNames.Default].Transform)
            .Initor(effect => (effect as AttrAddEffect)?.Init(attr, add));
        EffectManager.Instance.AddEffect(view.SceneObject, config);
    }

    /// <summary>The awards that a task earned, by its kind; none for the opening.</summary>
    public static List<AwardData> AwardsOf(TaskContext context)
    {
        var task = context.Task;
        var dress = context.GetHolder<DressDataHolder>().DressScore;
        var right = context.GetHolder<QuestionDataHolder>().AnswerResult == AnswerResult.Correct;
        switch (task.TaskType)
        {
            case TaskType.Common:
                var npc = (task.TaskInfo as StoryTaskInfo)?.Story?.npc_id ?? 0;
                return IsSuitor(npc)
                    ? [Favor((NPCType)npc, dress + FavorBase)]
                    : [Attr(UserAttr.Reputation, BaseReputation + dress)];
            case TaskType.Study:
                var studied = (task.TaskInfo as StudyInfo)?.Attr ?? UserAttr.None;
                return [Attr(studied, StudyAttrAdd(studied) + context.GetHolder<KnowledgeDataHolder>().Score)];
            case TaskType.Visit:
                return [Attr(UserAttr.Reputation, BaseReputation + (right ? RightAnswerBonus : 0))];
            case TaskType.Date:
                return [Favor(context.RealNpc(NPCType.NPC1), dress + (right ? RightAnswerBonus : 0) + FavorBase)];
            case TaskType.Salon:
                var parts = context.GetHolder<ChoosePartDataHolder>().ChoosePartScore;
                var question = right ? CommonConfig.QuestionScore : 0;
                var subject = (task.TaskInfo as SalonInfo)?.SalonTypeAsUserAttr ?? UserAttr.None;
                return
                [
                    Attr(UserAttr.Reputation, question + parts + dress + BaseReputation),
                    Attr(subject, AwardBase?.award_val ?? 0),
                ];
            default:
                return [];
        }
    }

    private static AwardData Attr(UserAttr attr, int amount) =>
        new() { type = NPCType.Me, awardConf = AwardConf.CreateAttr(attr, amount) };

    private static AwardData Favor(NPCType npc, int amount) =>
        new() { type = npc, awardConf = AwardConf.CreateFavor((int)npc, amount) };
}
