using Kestal.Dress;
using Kestal.Story;
using Kestal.Tasks;

namespace Kestal.Analytics;

/// <summary>
/// A task has completed, before its awards are given: what it earns, the most the round could earn, and whether it reaches
/// the story's requirement. Its plot id, saved too, and its timer end here.
/// </summary>
public sealed record PlotEndInfo : PlotInfo
{
    /// <summary>What a task asked of the player besides its dialogs.</summary>
    public enum MissionType
    {
        None = 0,
        Question = 1,
        ChangeCloth = 2,
    }

    /// <summary>What a study adds to the upgrade's growth in its round maximum.</summary>
    private const int StudyRoundBonus = 2;

    /// <summary>What a visit adds to the base reputation in its round maximum.</summary>
    private const int VisitRoundBonus = 2;

    /// <summary>What a date adds to the dress's full score in its round maximum.</summary>
    private const int DateRoundBonus = 12;

    /// <summary>What a salon adds to the dress's full score and the base reputation in its round maximum.</summary>
    private const int SalonRoundBonus = 5;

    public PlotActionType ActType { get; init; }
    public int SocialNpc { get; init; }
    public DataStory? Story { get; init; }
    public TaskType TaskType { get; init; }
    public UserAttr StudyType { get; init; }
    public required TaskContext Context { get; init; }

    public MissionType SubMissionType => TaskType switch
    {
        TaskType.Common => MissionType.ChangeCloth,
        TaskType.Study or TaskType.Visit => MissionType.Question,
        _ => MissionType.None,
    };

    private List<AwardConf> Awards =>
        [.. Context.GetHolder<AwardDataHolder>().Awards.Select(award => award.awardConf).OfType<AwardConf>()];

    private int FullDressScore => Context.GetHolder<DressDataHolder>().TotalScore;

    /// <summary>The report of a completed task, for the player's current story.</summary>
    public static PlotEndInfo Of(Tasks.Task task, TaskContext context, int npc = 0, UserAttr studied = UserAttr.None) => new()
    {
        ActType = task.TaskType == TaskType.Common ? PlotActionType.Complete : PlotActionType.Accept,
        SocialNpc = npc,
        Story = task.TaskInfo is StoryTaskInfo { Story: { } own } ? own : UserDataReader.task_curr_story,
        TaskType = task.TaskType,
        StudyType = studied,
        Context = context,
    };

    protected internal override BiEventModel Process()
    {
        var (gained, after) = (KJSONObject.CreateDict(), KJSONObject.CreateDict());
        foreach (var award in Awards)
        {
            var (name, held) = award.Type switch
            {
                AwardType.Attr => ($"{award.Attr}", UserDataReader.basic_get_attr(award.Attr)),
                AwardType.Favor => (BiUtil.NpcName(award.ItemId), Favor(award.ItemId)),
                _ => (null, 0),
            };
            if (name is null)
                continue;
            gained.Set(name, award.Num);
            after.Set(name, held + award.Num);
        }

        var (roundMax, levelUp) = RoundMaximum();
        var model = new BiEventModel("plot_end")
        {
            ["dungeon_id"] = BiUtil.Digits(Story?.id ?? 0),
            ["action"] = BiUtil.Digits((int)ActType),
            ["social_character"] =
                TaskType == TaskType.Salon ? BiUtil.NpcName((int)Context.NPCHolder.NPC) : BiUtil.Digits(SocialNpc),
            ["reward_type"] = $"{Story?.AwardType ?? StoryAwardType.None}",
            ["reward_id"] = null,
            ["sub_dungeon_id"] = TaskType == TaskType.Common ? "Story" : SubType(TaskType, StudyType, SocialNpc),
            ["sub_dungeon_battle_id"] = PlotId,
            ["exp_amount"] = gained.ToString(),
            ["round_exp_max"] = roundMax.ToString(),
            ["current_exp"] = after.ToString(),
            ["if_levelup"] = levelUp.ToIntStr(),
            ["mission_type"] = BiUtil.Digits((int)SubMissionType),
            ["duration"] = Plot.DurationForTask.TimeSec,
        };
        Counters.PlotUniqueId = "";
        BiMgr.Instance.Save();
        Plot.Reset();
        return model;
    }

    /// <summary>The most the round could earn, and whether its awards reach the story's requirement.</summary>
    private (KJSONObject Max, bool LevelUp) RoundMaximum()
    {
        var max = KJSONObject.CreateDict();
        switch (TaskType)
        {
            case TaskType.Common when SummaryUtil.IsSuitor(SocialNpc):
                return (max.Set($"Favor_{BiUtil.NpcName(SocialNpc)}", FullDressScore + SummaryUtil.FavorBase), true);
            case TaskType.Common:
                return (max.Set("Reputation", FullDressScore + ReputationBase.repuration), true);
            case TaskType.Study:
                var grow = DataManager.Instance.dataUpgrades.Get(UserDataReader.basic_get_attr_level(StudyType))?.grow ?? 0;
                max.Set($"{StudyType}", grow + StudyRoundBonus);
                var studied = UserDataReader.basic_get_attr(StudyType);
                return (max, Reaches(studied, AttrGain(StudyType), Story?.GetAttrRequire(StudyType) ?? 0));
            case TaskType.Visit:
                max.Set("Reputation", ReputationBase.repuration + VisitRoundBonus);
                var reputation = UserDataReader.basic_get_attr(UserAttr.Reputation);
                return (max, Reaches(reputation, AttrGain(UserAttr.Reputation), Story?.a_reputation ?? 0));
            case TaskType.Date:
                max.Set($"Favor_{BiUtil.NpcName(SocialNpc)}", FullDressScore + DateRoundBonus);
                var favour = Awards.Where(award => award.Type == AwardType.Favor).Sum(award => award.Num);
                return (max, Reaches(Favor(SocialNpc), favour, Story?.a_faver ?? 0));
            case TaskType.Salon:
                var salon = Context.GetHolder<TaskInfoDataHolder>().Info as SalonInfo;
                max.Set("Reputation", FullDressScore + ReputationBase.repuration + SalonRoundBonus);
                max.Set($"{salon?.SalonTypeAsUserAttr ?? UserAttr.None}", ReputationBase.award_val);
                return (max, true);
            default:
                return (max, true);
        }
    }

    private int AttrGain(UserAttr attr) =>
        Awards.Where(award => award.Type == AwardType.Attr && award.Attr == attr).Sum(award => award.Num);

    private static bool Reaches(int held, int gain, int require) => held + gain >= require;
}
