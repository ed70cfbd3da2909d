/*
 * Reports story events through BiMgr and checks the fields that arrive in the event file. Each
 * test gets its own TrackedEvents, which boots the game, starts a new player and marks the file,
 * so that older events are skipped. Context and End build what a plot_end report needs, and Of
 * turns the chosen fields into one string per event, separated by blanks. The plot id and the
 * question records sit in BiMgr's shared persistence, so tests remove the records they depend on
 * and Dispose empties the id.
 */
using Kestal.Analytics;
using Kestal.Dress;
using Kestal.Story;
using Kestal.Tasks;
using Kestal.Tests.Tasks;

namespace Kestal.Tests.Analytics;

/// <summary>The events of story tasks: one plot id from start to end, what a round could earn, and the quiz answers.</summary>
public sealed class StoryEventTests : IDisposable
{
    /// <summary>
    /// The npc_id of Story, so awards for this character count as favour; events write the name as
    /// Luke.
    /// </summary>
    private const int Suitor = 2001;
    /// <summary>
    /// Not the character of Story: in the cases below this one brings reputation instead of favour,
    /// and events write Heidi.
    /// </summary>
    private const int Neighbour = 3003;

    /// <summary>
    /// Built before the test body runs, so the new player is in place before a test writes
    /// relations or attributes.
    /// </summary>
    private readonly TrackedEvents _events = new();

    /// <summary>A story that asks 100 of each attribute and 30 favour of the suitor.</summary>
    private static readonly DataStory Story = new(KJSON.Deserialize(
        """
        {"id":10102,"npc_id":2001,"a_faver":30,"a_letter":100,"a_art":100,"a_fashion":100,"a_music":100,"a_reputation":100}
        """)!);

    /// <summary>
    /// Doubled braces come out as single ones: Part(2101, 2) parses {"id":2101,"seq":2}.
    /// </summary>
    private static DataPart Part(int id, int seq) =>
        new(KJSON.Deserialize(KString.Format("{{\"id\":{0},\"seq\":{1}}}", id, seq))!);

    /// <summary>
    /// BiMgr outlives the test, and an id left by a plot that did not end could be carried into the
    /// next test's events.
    /// </summary>
    public void Dispose() => BiMgr.Instance.Persistence.PlotUniqueId = "";

    private static TaskContext Context(TaskType type, BaseTaskInfo? info = null, params AwardConf[] awards)
    {
        var context = new TaskContext(new PlainTask(type, info));
        context.GetHolder<TaskInfoDataHolder>().Info = info;
        // Comes out as required_stars when a dressing is evaluated.
        context.GetHolder<DressDataHolder>().TotalScore = 20;
        foreach (var award in awards)
            context.GetHolder<AwardDataHolder>().AddAward(new AwardData { awardConf = award });
        return context;
    }

    /// <summary>
    /// The story is the same for all kinds, so dungeon_id is 10102; an npc of 0 stands for no
    /// social character.
    /// </summary>
    private static PlotEndInfo End(TaskType type, TaskContext context, int npc = 0, UserAttr studied = UserAttr.None) =>
        new()
        {
            ActType = PlotActionType.Accept,
            SocialNpc = npc,
            Story = Story,
            TaskType = type,
            StudyType = studied,
            Context = context,
        };

    [Fact]
    public void ThePlotIdIsSavedAtTheStartCarriedToTheEndAndThenCleared()
    {
        BiMgr.Report(new PlotStartInfo
        {
            TaskType = TaskType.Study,
            StudyType = UserAttr.Music,
            ActType = PlotActionType.Accept,
            Cost = 2,
        });
        // The id is made during the report, so it is read back from the event and compared with
        // the later ones.
        var plotId = Assert.Single(_events.Of("plot_start", "sub_dungeon_battle_id"));
        Assert.Equal(plotId, BiPersistence.Load(BiMgr.PersistencePath).PlotUniqueId);
        // These 4.5 seconds between start and end are reported as a duration of 4.
        TestGame.Tick(step: 4.5f);

        // Has to come before the plot's end, which clears the id that this event carries as
        // battle_id.
        BiMgr.Report(new QuestionEndInfo { QuestionId = 9001, TaskType = TaskType.Study, StudyType = UserAttr.Music });
        BiMgr.Report(End(TaskType.Study, Context(TaskType.Study), studied: UserAttr.Music));

        Assert.Equal([$"{plotId} 4"], _events.Of("plot_end", "sub_dungeon_battle_id", "duration"));
        Assert.Equal([plotId], _events.Of("question_end", "battle_id"));
        Assert.Equal(["Study_Music 1 2"], _events.Of("plot_start", "sub_dungeon_id", "action", "use_feather"));
        // Both the value in memory and the one on disk must be empty, or a restart would bring
        // back the finished plot.
        Assert.Equal(("", ""), (BiMgr.Instance.Persistence.PlotUniqueId, BiPersistence.Load(BiMgr.PersistencePath).PlotUniqueId));
    }

    /// <summary>
    /// Study, visit and date are tried one below and at what Story asks: 99 and 100 of an
    /// attribute, 29 and 30 of favour. Salon, common and init rounds level up even with a gain of
    /// 0. A common round promises favour with the story's own character and reputation with
    /// another.
    /// </summary>
    [Theory]
    [InlineData(TaskType.Study, 0, 99, "Study_Music", """{"Music":42}""", "0")]
    [InlineData(TaskType.Study, 0, 100, "Study_Music", """{"Music":42}""", "1")]
    [InlineData(TaskType.Visit, Neighbour, 99, "Visit", """{"Reputation":50}""", "0")]
    [InlineData(TaskType.Visit, Neighbour, 100, "Visit", """{"Reputation":50}""", "1")]
    [InlineData(TaskType.Date, Suitor, 29, "Date_Luke", """{"Favor_Luke":32}""", "0")]
    [InlineData(TaskType.Date, Suitor, 30, "Date_Luke", """{"Favor_Luke":32}""", "1")]
    [InlineData(TaskType.Salon, 0, 0, "Salon", """{"Reputation":73,"Fashion":30}""", "1")]
    [InlineData(TaskType.Common, Suitor, 0, "Story", """{"Favor_Luke":30}""", "1")]
    [InlineData(TaskType.Common, Neighbour, 0, "Story", """{"Reputation":68}""", "1")]
    [InlineData(TaskType.Init, 0, 0, "Init", "{}", "1")]
    public void EachKindHasItsRoundMaximumAndLevelsUpWhenItsAwardsReachTheStory(
        TaskType type, int npc, int gain, string subType, string roundMax, string levelUp)
    {
        UserDataWriter.relation_update(Suitor, RelationProgress.Recognize);
        // Starting from 0 makes the total equal to the gain, so 99 stays below the story's 100 and
        // 100 just reaches it.
        UserDataWriter.basic_set_attr(UserAttr.Music, 0);
        UserDataWriter.basic_set_attr(UserAttr.Reputation, 0);
        AwardConf award = type switch
        {
            TaskType.Study => AwardConf.CreateAttr(UserAttr.Music, gain),
            TaskType.Date => AwardConf.CreateFavor(Suitor, gain),
            _ => AwardConf.CreateAttr(UserAttr.Reputation, gain),
        };
        var info = type == TaskType.Salon ? new SalonInfo { salonType = SalonType.Fasion } : null;
        var context = Context(type, info, award);
        // The holder takes a character id cast to NPCType. It is the neighbour in all rows, even
        // where the reported npc is the suitor or 0.
        context.NPCHolder.Set(NPCType.NPC1, (NPCType)Neighbour);

        // Music is passed for all kinds, but it shows up in the name of the study rounds alone.
        BiMgr.Report(End(type, context, npc, UserAttr.Music));

        // A salon is reported with npc 0 and takes its name from NPC1 of the context; the other
        // kinds give the digits of the npc passed in.
        var social = type == TaskType.Salon ? "Heidi" : BiUtil.Digits(npc);
        Assert.Equal(
            [$"{subType} {roundMax} {levelUp} {social}"],
            _events.Of("plot_end", "sub_dungeon_id", "round_exp_max", "if_levelup", "social_character"));
    }

    /// <summary>
    /// exp_amount holds the awards alone and current_exp adds what the player has: favour 5 + 3 =
    /// 8, art 7 + 4 = 11. The nine coins appear in neither.
    /// </summary>
    [Fact]
    public void TheAwardsAreCountedOnTopOfTheValuesHeld()
    {
        UserDataWriter.relation_update(Suitor, RelationProgress.Recognize);
        UserDataWriter.relation_add_favor(Suitor, 5);
        UserDataWriter.basic_set_attr(UserAttr.Art, 7);
        var context = Context(
            TaskType.Date,
            null,
            AwardConf.CreateFavor(Suitor, 3),
            AwardConf.CreateAttr(UserAttr.Art, 4),
            AwardConf.CreateItem(ZentiItems.Coin, 9));

        BiMgr.Report(End(TaskType.Date, context, Suitor));

        Assert.Equal(
            ["""{"Luke":3,"Art":4} {"Luke":8,"Art":11} 0 10102"""],
            _events.Of("plot_end", "exp_amount", "current_exp", "mission_type", "dungeon_id"));
    }

    [Fact]
    public void AQuestionIsFirstOnceAndATipCountsForEveryLaterQuestionUntilThePlotEnds()
    {
        QuestionEndInfo Asked(QuestionEndInfo.ResultType result, bool tip) => new()
        {
            QuestionId = 77001,
            QuestionSeq = 1,
            UserChoose = 2,
            TaskType = TaskType.Visit,
            SocialNpc = Neighbour,
            Result = result,
            TipExist = tip,
        };

        // A record of this question left in the shared persistence would make the first answer
        // below count as a repeat.
        BiMgr.Instance.Persistence.QuestionInfos.RemoveAll(question => question.Id == 77001);
        BiMgr.Report(Asked(QuestionEndInfo.ResultType.Wrong, tip: true));
        // Answers before this click report tip 0 and later ones 1, while a question without a tip
        // reports -1 in spite of the click.
        BiMgr.Report(new TipClickedInfo());
        BiMgr.Report(Asked(QuestionEndInfo.ResultType.Right, tip: true));
        BiMgr.Report(Asked(QuestionEndInfo.ResultType.Right, tip: false));
        // Ends the effect of the click, so the last answer has tip 0 again; the question's record
        // stays, so is_first remains 0.
        BiMgr.Report(End(TaskType.Visit, Context(TaskType.Visit), Neighbour));
        BiMgr.Report(Asked(QuestionEndInfo.ResultType.Right, tip: true));

        // The second answer is right but no first win, because the question had already been
        // answered wrongly.
        Assert.Equal(
            [
                "1 0 0 0 Visit_Heidi Social", "0 0 1 1 Visit_Heidi Social", "0 0 1 -1 Visit_Heidi Social",
                "0 0 1 0 Visit_Heidi Social",
            ],
            _events.Of("question_end", "is_first", "is_first_win", "reasult", "tip", "sub_dungeon_id", "social_type"));
    }

    [Fact]
    public void ASalonRoundIsFirstOnlyForItsFirstRightSequence()
    {
        // A pick is right when its seq equals this: the three picks score 3, while the second
        // round's part with seq 3 gets 0 and leaves a result of 1.
        const int correct = 2;
        List<DataPart> picks = [Part(2101, correct), Part(2202, correct), Part(2303, correct)];
        var context = Context(TaskType.Salon, new SalonInfo { salonType = SalonType.Music });
        context.GetHolder<ChoosePartDataHolder>().CorrectSeq = correct;
        // A salon round is recorded as a question whose id is the right sequence plus a base, so
        // that record has to go first.
        BiMgr.Instance.Persistence.QuestionInfos.RemoveAll(question => question.Id == correct + SalonFlowInfo.QuestionIdBase);

        BiMgr.Report(new SalonFlowInfo(context, picks));
        BiMgr.Report(new SalonFlowInfo(context, [picks[0], Part(3201, 3)]));

        // Part ids lose their thousands in the answer: 2101 becomes 101 and 3201 becomes 201.
        Assert.Equal(
            [
                """1 1 3 Music {"1":"101","2":"202","3":"303"} {"1":"1","2":"1","3":"1"}""",
                """0 0 1 Music {"1":"101","2":"201"} {"1":"1","2":"0"}""",
            ],
            _events.Of("salon_flow", "is_first", "is_first_win", "result", "salon_type", "answer", "answer_result"));
    }

    [Fact]
    public void AFreeChangeAndAnEvaluationGiveTheirTwoFormsOfDressing()
    {
        var context = Context(TaskType.Date);
        context.NPCHolder.Set(NPCType.NPC1, (NPCType)Suitor);
        var dress = context.GetHolder<DressDataHolder>();
        (dress.DressId, dress.DressScore) = (5002, 14);
        // Of these values just style and color reach dress_up_task.
        var detail = new DataRequireDetail(KJSON.Deserialize("""{"id":1,"type":3,"style":2,"color":4,"level":1}""")!);

        BiMgr.Report(new DressUpInfo { DType = DressUpInfo.DressUpType.Free, OriginDress = 5001, TargetDress = 5003 });
        BiMgr.Report(new DressUpInfo
        {
            DType = DressUpInfo.DressUpType.Evaluation,
            Context = context,
            Require = ClothRequire.Of(detail),
        });

        string[] fields =
        [
            "dress_up_type", "sub_dungeon_id", "dress_up_battle_type", "dress_up_task", "original_dress_id", "dress_id", "stars",
            "required_stars", "is_qualified",
        ];
        // The evaluation names no original dress, so the one the player wears is expected there.
        var worn = UserDataReader.Info.dressInfo.dressId;
        // The free change has no context, so its dungeon, battle type and star fields are empty
        // texts, which leaves three blanks in a row.
        Assert.Equal(
            [
                "0   {} 5001 5003   null",
                $$"""1 Date_Luke 3 {"style":2,"color":4} {{worn}} 5002 14 20 null""",
            ],
            _events.Of("dress_up_flow", fields));
    }
}
