/*
 * Runs the kinds of task through TaskManager on small graphs and checks what they leave in the
 * player's record. Graphs come from a dictionary set as GraphSource, and the summary popup is
 * replaced by a recorder that continues at once, so no taps are needed. A typical test registers a
 * graph with Side, hands a task to Play, fills the context's holders while the graph waits, and
 * then compares attributes, stars and recorded awards. The manager, sounds, strings and player are
 * shared, so the constructor and Dispose set them up and put them back.
 */
using Kestal.Dress;
using Kestal.Story;
using Kestal.Tests.Analytics;
using Kestal.Tasks;
using Kestal.Tests.Story;
using Kestal.Tests.UI;

namespace Kestal.Tests.Tasks;

/// <summary>Each kind of task run on a small graph of its own, from its start to the home page.</summary>
public sealed class TaskKindTests : InterfaceStage, IDisposable
{
    private const int Suitor = 2001;
    private const int Neighbour = 3003;

    /// <summary>How long the side graphs wait before their summary: long enough for the music to change.</summary>
    private const float Pause = 2;

    /// <summary>
    /// Graphs by path. A name that is not here gives null, which is how a test stages a graph that
    /// will not load.
    /// </summary>
    private readonly Dictionary<string, NodeInfoGraph> _graphs = [];
    /// <summary>
    /// One entry for each summary shown, copied so that later changes to the task's own list do not
    /// reach it.
    /// </summary>
    private readonly List<List<AwardData>> _shown = [];

    public TaskKindTests()
    {
        FreshPlayer.Start();
        TaskManager.Instance.GraphSource = name => _graphs.GetValueOrDefault(name);
        // Without the direct call to onExit the graph would stay at its summary node and Play
        // would run out of time.
        ResultNode.ShowSummary = (awards, onExit, _) =>
        {
            _shown.Add([.. awards]);
            onExit();
        };
        // This comes after FreshPlayer has started the record over. The star checks count down
        // from it: a study costing 2 leaves 8.
        Package.star = 10;
    }

    /// <summary>
    /// The task ends before its graph source is taken away. The game's own loader and popups are
    /// then put back for other tests, and the player is started over last, once the home is gone.
    /// </summary>
    public new void Dispose()
    {
        TaskManager.Instance.EndTask();
        TaskManager.Instance.GraphSource = GraphManager.LoadAsset;
        TaskPopups.Register();
        StringManager.Clear();
        HomeWorld.Instance?.SceneObject.DestroyNow();
        FreshPlayer.Start();
        base.Dispose();
    }

    private static UserInfo Info => UserInfoManager.Instance.Info;

    private static PackageInfo Package => Info.packageInfo;

    private static TaskContext? Running => TaskManager.Instance.TaskContext;

    /// <summary>The side graph that every side kind plays here: a pause, the summary, the result and the end.</summary>
    private void Side(TaskType type) => _graphs[Kestal.Tasks.Task.SideGraphPath(type)] = new GraphSketch()
        .Add(ZentiNodeType.Start, 1)
        .Add(new TaskDelayNodeInfo { delay = Pause }, ZentiNodeType.Delay, 2)
        .Add(ZentiNodeType.Summary, 3)
        .Add(ZentiNodeType.TaskResult, 4)
        .Add(ZentiNodeType.TaskComplete, 5)
        .Add(ZentiNodeType.End, -1)
        .Build();

    /// <summary>Runs the task until its graph has ended, doing the work in the middle while it runs.</summary>
    private void Play(Kestal.Tasks.Task task, Action<TaskContext>? during = null)
    {
        task.Start();
        var context = Running;
        Assert.NotNull(context);
        // The record must be saved as soon as the task starts, not when it ends. For a task
        // without saved info both sides are null.
        Assert.Equal(task.TaskInfo?.TaskType, Info.taskInfo.taskPending?.TaskType);
        // The work runs once, while the graph is in its opening delay. Scores set here count
        // because the summary has yet to come, so any time the work lets pass must stay below
        // Pause.
        during?.Invoke(context);
        TestGame.RunUntil(() => Running is null);
    }

    private static string? Music => SoundManager.Instance.globalState.Data?.Key;

    private static void Visitable(params int[] npcs)
    {
        foreach (var npc in npcs)
            UserDataWriter.relation_update(npc, RelationProgress.Visitable);
    }

    [Fact]
    public void AStudyGoesToItsHouseAndEarnsItsLevelsAwardAndItsScoreAndSpendsItsStars()
    {
        Side(TaskType.Study);
        var before = UserDataReader.basic_get_attr(UserAttr.Music);
        // The award is read before the task runs, because the gain itself may raise the level that
        // picks the row.
        var award = DataManager.Instance.dataStudyAwards.Get(UserDataReader.basic_get_attr_level(UserAttr.Music))!.attr_add;
        var scene = 0;
        SoundManager.Instance.PlayBgMusic(TaskManager.DailyMusic);

        Play(new StudyTask().With(new StudyInfo(UserAttr.Music, cost: 2)), context =>
        {
            // Waiting out a fade gives a change of music time to show; a study must leave the
            // daily music playing.
            TestGame.RunFor(TaskManager.MusicFadeSeconds + 0.1f);
            Assert.Equal(TaskManager.DailyMusic, Music);
            scene = context.GetHolder<SceneIdHolder>().SceneId;
            context.GetHolder<KnowledgeDataHolder>().Score = 6;
        });

        Assert.Equal(2002, scene);
        Assert.Equal(before + award + 6, UserDataReader.basic_get_attr(UserAttr.Music));
        Assert.Equal(8, Package.star);
        Assert.Null(Info.taskInfo.taskPending);
        // The level's award and the score of 6 come as one row, not two.
        var row = Assert.Single(Assert.Single(_shown));
        Assert.Equal((NPCType.Me, UserAttr.Music, award + 6), (row.type, row.awardConf!.Attr, row.awardConf.Num));
    }

    [Theory]
    [InlineData("k.dialog_200006")]
    [InlineData("k.dialog_200007")]
    public void EachSubjectsLessonNamesItsSubjectInTheLinesThatWouldOtherwiseBeTheSameForAll(string line)
    {
        Side(TaskType.Study);
        var said = new Dictionary<UserAttr, string>();

        // Play returns only when the graph has ended, so the three lessons follow one another and
        // each parses the line in its own context.
        foreach (var subject in new[] { UserAttr.Art, UserAttr.Music, UserAttr.Letter })
            Play(new StudyTask().With(new StudyInfo(subject)), context => said[subject] = context.Parse(LangUtil.Get(line)));

        Assert.All(said, entry => Assert.Contains(Utils.NameOfAttr(entry.Key).ToLowerInvariant(), entry.Value));
        // A brace left in the text would mean a placeholder that nothing filled in.
        Assert.DoesNotContain(said.Values, text => text.Contains('{'));
        Assert.Equal(said.Count, said.Values.Distinct().Count());
    }

    [Fact]
    public void AVisitGoesToSomeoneVisitableAtHerHomeAndARightAnswerAddsTwoToTheBaseReputation()
    {
        Side(TaskType.Visit);
        // The suitor is made visitable too, yet the visit must pass him over, which leaves the
        // neighbour as the one possible choice.
        UserDataWriter.relation_update(Suitor, RelationProgress.Visitable);
        Visitable(Neighbour);
        var info = new VisitInfo(cost: 1);
        // Taken before the visit, since the reputation earned could change the level it depends
        // on.
        var baseReputation = SummaryUtil.BaseReputation;

        var page = 0;
        Play(new VisitTask().With(info), context =>
        {
            page = context.GetHolder<SceneIdHolder>().SceneId;
            context.GetHolder<QuestionDataHolder>().AnswerResult = AnswerResult.Correct;
        });

        // Starting the task writes the chosen character into the same info object that the test
        // passed in.
        Assert.Equal(Neighbour, info.visitNpc);
        Assert.Equal(DataManager.Instance.dataNpcs.Get(Neighbour)!.live_house, page);
        // No earlier value is added, as the new player starts without reputation. The 2 is a fifth
        // of the base, cut to a whole number.
        Assert.Equal(baseReputation + 2, UserDataReader.basic_get_attr(UserAttr.Reputation));
        Assert.Equal(9, Package.star);
        Assert.Null(Info.taskInfo.taskPending);
    }

    [Fact]
    public void AVisitWithNobodyToVisitIsRefusedBeforeAnythingIsSavedAndAPendingOneIsDropped()
    {
        Side(TaskType.Visit);
        // Recognize falls short of Visitable, so the visit has no candidate.
        UserDataWriter.relation_update(Neighbour, RelationProgress.Recognize);

        new VisitTask().With(new VisitInfo(cost: 1)).Start();

        Assert.Null(Running);
        Assert.Null(Info.taskInfo.taskPending);

        // The record is set by hand, as if a visit had been interrupted. Resume must clear it, or
        // the same refusal would come back at each resume.
        Info.taskInfo.taskPending = new VisitInfo(cost: 1);
        TaskManager.Instance.Resume();

        Assert.Null(Running);
        Assert.Null(Info.taskInfo.taskPending);
        Assert.Equal(10, Package.star);
    }

    [Fact]
    public void ADateIsWithItsPartnerAndEarnsFavourFromTheDressAndTheAnswerAndPlaysItsMusic()
    {
        Side(TaskType.Date);
        UserDataWriter.relation_update(Suitor, RelationProgress.Recognize);
        var favour = UserDataReader.relation_get_favor(Suitor);
        NPCType partner = NPCType.None;
        string? during = null;

        Play(new DateTask().With(new DateInfo(Suitor, cost: 3)), context =>
        {
            // The fade has to finish before the date's music is current, and this still fits into
            // the graph's pause.
            TestGame.RunFor(TaskManager.MusicFadeSeconds + 0.1f);
            during = Music;
            partner = context.RealNpc(NPCType.NPC1);
            context.GetHolder<DressDataHolder>().DressScore = 7;
            context.GetHolder<QuestionDataHolder>().AnswerResult = AnswerResult.Correct;
        });

        Assert.Equal((NPCType)Suitor, partner);
        Assert.Equal(TaskManager.DateMusic, during);
        // The way back takes two fades, one out of the date's music and one into the daily one.
        TestGame.RunFor(TaskManager.MusicFadeSeconds * 2 + 0.1f);
        Assert.Equal(TaskManager.DailyMusic, Music);
        // The dress gives 7 and the right answer 2, which leaves 10 of the 19 that the date earns
        // by itself.
        Assert.Equal(favour + 19, UserDataReader.relation_get_favor(Suitor));
        var row = Assert.Single(Assert.Single(_shown));
        Assert.Equal((NPCType)Suitor, row.type);
        Assert.Equal(AwardType.Favor, row.awardConf!.Type);
        Assert.Equal(7, Package.star);
    }

    /// <summary>A date dropped before its music has come in, or while it plays, leaves the home its own music.</summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(TaskManager.MusicFadeSeconds + 0.1f)]
    public void ADroppedDateGivesTheHomeItsMusicBack(float dropAfter)
    {
        // The first delay drops the date while the fade is still under way, the second once its
        // music plays; both lie within the graph's pause, so the date is still running.
        Side(TaskType.Date);
        UserDataWriter.relation_update(Suitor, RelationProgress.Recognize);
        SoundManager.Instance.PlayBgMusic(TaskManager.DailyMusic);
        new DateTask().With(new DateInfo(Suitor, cost: 3)).Start();
        TestGame.RunFor(dropAfter);

        TaskManager.Instance.DropTask();
        TestGame.RunFor(TaskManager.MusicFadeSeconds * 2 + 0.1f);

        Assert.Null(Running);
        Assert.Equal(TaskManager.DailyMusic, Music);
    }

    [Fact]
    public void ASalonMovesToItsRoomOnceItsSubjectIsChosenAndEarnsReputationThenTheSubject()
    {
        Side(TaskType.Salon);
        var info = new SalonInfo(cost: 1);
        var row = SummaryUtil.AwardBase!;
        var fashion = UserDataReader.basic_get_attr(UserAttr.Fashion);
        var scenes = new List<int>();

        Play(new SalonTask().With(info), context =>
        {
            scenes.Add(context.GetHolder<SceneIdHolder>().SceneId);
            // The side graph has no node for choosing a salon, so the test sets the type and
            // raises the node's completion itself. The type has to be set first, as the event is
            // what moves the scene from 0 to the salon's.
            info.salonType = SalonType.Fasion;
            context.Task.OnNodeEvent(NodeEvent.AfterComplete, ZentiNodeType.ChooseSalon);
            scenes.Add(context.GetHolder<SceneIdHolder>().SceneId);
            context.GetHolder<QuestionDataHolder>().AnswerResult = AnswerResult.Correct;
            context.GetHolder<ChoosePartDataHolder>().ChoosePartScore = 4;
            context.GetHolder<DressDataHolder>().DressScore = 6;
        });

        Assert.Equal([0, SalonTask.SalonScene], scenes);
        var awards = Assert.Single(_shown).Select(award => (award.awardConf!.Attr, award.awardConf.Num));
        // The order counts as well: reputation comes first, with 2 for the answer, 4 for the
        // chosen parts, 6 for the dress and the table's base, and the salon's subject follows.
        Assert.Equal([(UserAttr.Reputation, 2 + 4 + 6 + row.repuration), (UserAttr.Fashion, row.award_val)], awards);
        Assert.Equal(fashion + row.award_val, UserDataReader.basic_get_attr(UserAttr.Fashion));
    }

    [Fact]
    public void TheOpeningUnlocksItsScenesAndMarksItselfDoneWhenItsDressesAreGiven()
    {
        _graphs["init/Task_Init"] = GraphSketch.Chain(ZentiNodeType.Delay, ZentiNodeType.Summary, ZentiNodeType.TaskComplete);
        Info.taskInfo.configId = 0;
        // Starting at -1 tells a completion event that never came from one that came while
        // configId was 0.
        var configAtCompletion = -1;
        EventManager.RegisterEvent<Kestal.Tasks.Task>(EventKeys.TASK_ON_COMPLETED, OnCompleted);

        try
        {
            Play(new InitTask());
        }
        finally
        {
            // The handler sits in a static event table, so it must go even when Play fails, or
            // later tests would call it.
            EventManager.UnregisterEvent<Kestal.Tasks.Task>(EventKeys.TASK_ON_COMPLETED, OnCompleted);
        }

        Assert.All(InitTask.OpeningScenes, scene => Assert.True(Info.sceneInfo.IsUnLockScene(scene)));
        // Listeners to the completion event still see 0; the opening is marked as done only after
        // they have run.
        Assert.Equal(0, configAtCompletion);
        Assert.Equal(1, Info.taskInfo.configId);
        Assert.Null(Info.taskInfo.taskPending);
        // The graph does pass a summary node, but the opening shows no awards there.
        Assert.Empty(_shown);
        return;

        void OnCompleted(Kestal.Tasks.Task task) => configAtCompletion = Info.taskInfo.configId;
    }

    [Theory]
    [InlineData("")]
    [InlineData("story/none")]
    public void ATaskWhoseGraphWillNotLoadIsDroppedWithItsRecordAndChargesNothing(string missing)
    {
        if (missing.Length > 0)
            _graphs.Remove(missing);
        var task = new StoryTask();
        task.InitWith(new StoryTaskInfo(taskId: 99999, cost: 2));

        // Nothing is registered as a graph yet, so the source returns null. The start must then
        // undo the saved record and leave the stars alone.
        task.Start();

        Assert.Null(Running);
        Assert.Null(Info.taskInfo.taskPending);
        Assert.Equal(10, Package.star);

        // A further task has to start afterwards, which shows that the failed one does not keep
        // the manager busy.
        Side(TaskType.Study);
        new StudyTask().With(new StudyInfo(UserAttr.Art)).Start();
        Assert.NotNull(Running);
    }

    [Fact]
    public void ASecondTaskWhileOneRunsIsIgnoredAndAnInterruptedOneIsResumedFromItsRecord()
    {
        // Both graphs exist and someone can be visited, so the second task can be turned away only
        // because the first is running.
        Side(TaskType.Study);
        Side(TaskType.Visit);
        Visitable(Neighbour);
        var first = new StudyTask().With(new StudyInfo(UserAttr.Art, cost: 1));
        first.Start();
        new VisitTask().With(new VisitInfo(cost: 1)).Start();

        Assert.Same(first, Running!.Task);
        Assert.IsType<StudyInfo>(Info.taskInfo.taskPending);

        // EndTask stops the task but keeps its pending record, and Resume builds a new task object
        // from that record.
        TaskManager.Instance.EndTask();
        TaskManager.Instance.Resume();

        var resumed = Assert.IsType<StudyTask>(Running!.Task);
        Assert.NotSame(first, resumed);
        Assert.Equal(UserAttr.Art, Assert.IsType<StudyInfo>(resumed.TaskInfo).Attr);
    }

    [Fact]
    public void AStudyResumedAfterARestartEndsItsPlotUnderTheIdOfItsFirstOpening()
    {
        // Tracking begins before the first start, so that both openings of the study would be
        // seen.
        var events = new TrackedEvents();
        Package.star = 10;
        Side(TaskType.Study);
        new StudyTask().With(new StudyInfo(UserAttr.Letter, cost: 1)).Start();
        TaskManager.Instance.EndTask();

        TaskManager.Instance.Resume();
        TestGame.RunUntil(() => Running is null);

        // Two starts may report just one plot_start. Its fields are joined by spaces with the
        // plot's id first, and the plot_end after the resume must carry that same id.
        var opened = Assert.Single(events.Of("plot_start", "sub_dungeon_battle_id social_character sub_dungeon_id".Split(' ')));
        var plotId = opened.Split(' ')[0];
        Assert.Equal($"{plotId} 1005 Study_Letter", opened);
        Assert.Equal(
            [$"{plotId} Study_Letter 1"],
            events.Of("plot_end", "sub_dungeon_battle_id", "sub_dungeon_id", "mission_type"));
    }
}

/// <summary>Puts saved info into a new task in one expression.</summary>
internal static class TaskWith
{
    /// <summary>
    /// The type parameter keeps the task's own kind in the result, and InitWith has run by the time
    /// the caller can start it.
    /// </summary>
    public static T With<T>(this T task, BaseTaskInfo info)
        where T : Kestal.Tasks.Task
    {
        task.InitWith(info);
        return task;
    }
}
