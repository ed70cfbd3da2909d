/*
 * Plays story, relation, question and dress progress against a small set of tables, so that ids
 * and requirements are known exactly. The constructor copies the shipped config with four tables
 * replaced, loads it and starts the record over; Dispose loads the shipped tables again. The tests
 * then drive UserDataService and compare the record with what UserDataReader derives from it.
 */
using Kestal.Dress;
using Kestal.Story;
using Kestal.Tasks;
using Kestal.Tests.Tasks;

namespace Kestal.Tests.Player;

public sealed class StoryProgressTests : PlayerStage
{
    private const int Suitor = 2001;

    /// <summary>
    /// Serves both as the base of the altered copy and as what Dispose restores.
    /// </summary>
    private static readonly string ShippedTables = Path.Combine(GameConfig.DataFilesPath, "config.json");

    public StoryProgressTests()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Root, "config.json");
        // Tables not set here keep their shipped rows. Section 101 has two stories, and only the
        // first has requirements.
        File.WriteAllText(path, Json(File.ReadAllText(ShippedTables))
            .Set("DataSection", Json("""[{"id":101}]"""))
            .Set("DataNpc", Json("""[{"id":2001,"sex":1}]"""))
            .Set("DataStory", Json("""
                [{"id":10101,"section_id":101,"order":1,"a_art":5,"r1_type":1}, {"id":10102,"section_id":101,"order":2}]
                """))
            .Set("DataKnowlege", Json("""
                [{"id":1,"type":1,"level":1}, {"id":2,"type":2,"level":2},
                 {"id":3,"type":1,"level":2}, {"id":4,"type":1,"level":2}]
                """))
            .ToString());
        // The tables must be in place before the record starts over, since its first story is
        // looked up in them. Loading also has to happen before the temporary folder is disposed at
        // the end of the constructor.
        DataManager.Init(path);
        Manager.StartOver();
    }

    /// <summary>
    /// The loaded tables are shared by the whole process, so later tests would see the small ones
    /// if they were not replaced here.
    /// </summary>
    public override void Dispose()
    {
        DataManager.Init(ShippedTables);
        base.Dispose();
    }

    [Fact]
    public void ASalonPaysAwardsAndMeetsTheStorysRequirements()
    {
        Assert.Equal((10101, StoryStatus.NewSection), (Info.taskInfo.storyId, Info.taskInfo.status));
        Assert.False(UserDataReader.task_is_curr_task_requires_actual_reached);

        // The salon brings the art and the visit that story 10101 asks for. Person 9 gets favor
        // too but has only a None relation.
        var context = new TaskContext(new PlainTask(TaskType.Salon, new SalonInfo(cost: 1)));
        context.NPCHolder.Set(NPCType.NPC1, (NPCType)Suitor);
        var relations = context.GetHolder<RelationOperationHolder>();
        relations.AddData(new RelationData(Suitor, UpdateRelationType.Visitable));
        relations.AddData(new RelationData(Suitor, UpdateRelationType.GotKey, 7));
        relations.AddData(new RelationData(9, UpdateRelationType.None));
        AwardConf[] awards =
            [AwardConf.CreateAttr(UserAttr.Art, 5), AwardConf.CreateFavor(Suitor, 3), AwardConf.CreateFavor(9, 3)];
        foreach (var award in awards)
            context.GetHolder<AwardDataHolder>().AddAward(new AwardData { type = NPCType.Me, awardConf = award });
        UserDataService.TaskCompleted(context);

        // Assert.Single proves that person 9 left no relation behind, although favor was awarded
        // to it.
        Assert.Equal((0, 3), (Package.star, Assert.Single(UserDataReader.relation_get_all()).favor));
        Assert.Equal(120 + 60 - Relation.KEY_WEIGHT, UserDataReader.relation_weight(Suitor));
        Assert.True(UserDataReader.task_is_curr_task_requires_actual_reached);
        // Meeting the requirements shows at once in the actual state, while the recorded state
        // changes only with RecordTaskRequires.
        Assert.False(UserDataReader.task_is_curr_task_requires_record_reached);
        UserDataService.RecordTaskRequires();
        Assert.True(UserDataReader.task_is_curr_task_requires_record_reached);
    }

    [Fact]
    public void AfterTheLastStoryThePlayerWaitsForANewSection()
    {
        UserDataService.GoNextStory(UserDataReader.task_get_next_story_id_in_section());
        Assert.True(UserDataReader.task_is_last_story);
        // Section 102 is not in the tables, so the record stays on story 10102 and waits.
        UserDataService.GoNextSection(102);
        Assert.Equal((10102, StoryStatus.WaitNewSection), (Info.taskInfo.storyId, Info.taskInfo.status));
    }

    [Fact]
    public void AMasteredQuestionOpensOneHarderOneOfItsSubjectOnce()
    {
        Info.questionInfo.Questions.Add(new QuestionInfo.Question { Id = 1, Weight = 30 });
        UserDataService.UpdateQuestionWeight(1, isCorrect: true);
        UserDataService.UpdateQuestionWeight(1, isCorrect: true);
        // Questions 3 and 4 both share the type of question 1 and are one level harder, yet two
        // right answers open only one of them. Question 2 is harder but of another type.
        Assert.Equal([(1, 2), (3, 52)], Info.questionInfo.Questions.Select(question => (question.Id, question.Weight)));
    }

    [Fact]
    public void TheOpeningTaskGivesFiveNewDressesAndAMissingDressIsReplacedByAPlainOne()
    {
        UserDataService.TaskCompleted(new TaskContext(new PlainTask(TaskType.Init)));
        Assert.Equal([1110, 1230, 1320, 1460, 1501], UserDataReader.package_get_dresses().Select(dress => dress.id));

        UserDataWriter.package_add(DressManager.Instance.DressGen.NewDress(5), 1);
        Info.dressInfo.OnClearDressNewSign(1501);
        // Wearing NO_CLOTH_ID stands for the missing dress; CheckDress has to put on one of level
        // 1.
        Info.dressInfo.TakeDress(CommonConfig.NO_CLOTH_ID);
        UserDataService.CheckDress();
        Assert.Equal(1, DressManager.GetLevel(Info.dressInfo.dressId));
        // With the new sign of 1501 cleared, the special flag is off while the other new dresses
        // keep the normal one on.
        Assert.Equal((true, false), (Info.dressInfo.hasNewDressNormal, Info.dressInfo.hasNewDressSpecial));
    }
}
