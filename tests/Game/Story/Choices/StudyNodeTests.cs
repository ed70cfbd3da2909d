/*
 * Plays a study lesson in the test game and checks which questions are asked, what the teacher
 * answers, the score and the events recorded. Study puts the task and the speaker in place and
 * starts a graph around a single study node. From there a test waits for the options, finds the
 * question's row by the title on show, picks by the answer's text, waits for the reply and taps
 * on. Two tests thin out the shared question table to get a small bank, so they put the rows back
 * in a finally block for the tests that follow.
 */
using Kestal.Story;
using Kestal.Tasks;
using Kestal.Tests.Analytics;

namespace Kestal.Tests.Story.Choices;

public sealed class StudyNodeTests : ChoiceStage
{
    /// <summary>The id of a question that a test adds to a bank.</summary>
    private const int MadeQuestion = 101_990;

    /// <summary>
    /// Listens from before the test body runs, so no event of the lesson is missed.
    /// </summary>
    private readonly TrackedEvents _events = new();

    private BehaviorGraph Study(UserAttr attr)
    {
        // One info object goes to both the running task and the data holder, so the two cannot
        // disagree on the subject. All of this stands before Start, which sets the node going.
        var info = new StudyInfo(attr);
        RunTask(TaskType.Study, info);
        Context.GetHolder<TaskInfoDataHolder>().Info = info;
        StudyTask.NameSubject(Context, attr);
        Stand(NPCType.Charlotte, NPCSide.Right);
        return Start(Alone(new TaskStudyInfo(), ZentiNodeType.TaskStudy));
    }

    [Theory]
    [InlineData(new[] { 52, 52, 52 }, new[] { 53, 52, 52 })]
    [InlineData(new[] { 2, 52 }, new[] { 3, 52 })]
    [InlineData(new[] { 0, 10 }, new[] { 1, 10 })]
    public void EveryDrawOfTheRangeFallsOnARowByItsWeightAndTheFirstTakesOneMore(int[] weights, int[] chances)
    {
        // The range of a draw is one longer than the sum of the weights. For 52, 52, 52 there are
        // 157 draws, and the first row takes the spare one: 53, 52, 52.
        var total = weights.Sum() + 1;
        var hits = new int[weights.Length];
        // The random source is replaced by one that returns r, so each value of the range is drawn
        // exactly once and the counts are exact. A first row of weight 0 still gets one hit of the
        // eleven in the last case.
        for (var r = 0; r < total; r++)
            hits[StudyNode.Draw(weights, _ => r)]++;

        Assert.Equal(chances, hits);
        // An empty bank has no row to give, which is told by -1.
        Assert.Equal(-1, StudyNode.Draw([], _ => 0));
    }

    [Fact]
    public void TwoDifferentQuestionsAreAskedARightThenAWrongAnswerScoreOneAndTheWrongLineNamesTheRightAnswer()
    {
        var graph = Study(UserAttr.Music);
        var lines = new List<string>();
        var asked = new List<int>();

        foreach (var right in new[] { true, false })
        {
            UntilOffered();
            var title = Panel.ContentData.contentOrigin;
            // Single throws if two rows share a title, so the title serves as the key here.
            var row = DataManager.Instance.dataKnowleges.datas.Single(question => question.Title_i18n == title);
            asked.Add(row.id);
            // Op_1 holds the right answer of a row and Op_3 a wrong one. The pick goes by text
            // because the place of an answer on the screen is not fixed.
            Pick(right ? row.Op_1_i18n : row.Op_3_i18n);
            // The question itself is already fully shown, so the wait also asks for other content.
            // Without that half it would end at once and record the question as the reply.
            TestGame.RunUntil(() => Dialog.IsContentShowOver && Panel.ContentData.contentOrigin != row.Title_i18n);
            lines.Add(Panel.ContentData.contentOrigin);
            Settle();
            Dialog.OnClick();
        }

        // The last tap only releases the reply; the graph still needs ticks to leave the study
        // node and finish.
        TestGame.Tick(3);
        var second = DataManager.Instance.dataKnowleges.Get(asked[1])!;
        Assert.NotEqual(asked[0], asked[1]);
        Assert.Equal(Praise, lines[0]);
        Assert.Contains(Subject(UserAttr.Music), lines[0]);
        Assert.Contains(second.Op_1_i18n, lines[1]);
        var knowledge = Context.GetHolder<KnowledgeDataHolder>();
        Assert.Equal(1, knowledge.Score);
        Assert.Equal([new(asked[0], true), new(asked[1], false)], knowledge.Answers);
        // Each string joins the three named fields of one event. The sequence starts at 2 for the
        // first question, and the middle field is 1 for a right answer and 0 for a wrong one.
        Assert.Equal(
            ["2 1 Study_Music", "3 0 Study_Music"],
            _events.Of("question_end", "question_seq", "reasult", "sub_dungeon_id"));
        Assert.True(graph.IsFinish);
    }

    [Fact]
    public void APlayerWhoTapsARightAnswerHearsThePraiseBeforeTheSecondQuestionAndEachLineOnce()
    {
        var pointer = new PointerDriver(() => TestGame.Tick());
        var graph = Study(UserAttr.Music);
        var asked = new List<DataKnowlege>();

        for (var question = 0; question < StudyNode.QuestionCount; question++)
        {
            UntilOffered();
            var title = Panel.ContentData.contentOrigin;
            var row = DataManager.Instance.dataKnowleges.datas.Single(known => known.Title_i18n == title);
            asked.Add(row);
            // Answers lists the texts as they stand on the screen, so the index found is also the
            // number in the button's path.
            pointer.Click($"Options/Option{Answers.IndexOf(row.Op_1_i18n)}/Body");
            TestGame.RunUntil(() => Dialog.IsContentShowOver && Panel.ContentData.contentOrigin != title);
            Settle();
            // The tap goes through the pointer to the box, where the test above calls OnClick
            // directly, so this run also covers the way a tap reaches the box.
            pointer.Click(Dialog.SceneObject);
        }

        TestGame.RunFor(1);
        // The whole list is compared, so a page shown twice or out of order fails. A second right
        // answer gets a different line from the first.
        Assert.Equal(
            [asked[0].Title_i18n, Praise, asked[1].Title_i18n, LangUtil.Get("k.dialog_200000012")],
            Pages);
        Assert.True(graph.IsFinish);
    }

    /// <summary>
    /// The study is saved and taken up again by a new graph, once the first answer has been praised, or once the second
    /// question has been asked as well. The graph that was saved goes, with the options on show, as when the game is left.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStudyTakenUpAgainAsksTheSecondQuestionOnceSaysEachLineOnceAndCountsTheFirstAnswer(bool secondAsked)
    {
        var graph = Study(UserAttr.Music);
        UntilOffered();
        var first = Asked();
        Pick(first.Op_1_i18n);
        TapOn(Praise);
        if (secondAsked)
            UntilOffered();
        var second = secondAsked ? Asked() : null;

        // Save throws on a graph that is not paused, so the pause has to come first.
        Graphs.Pause(true);
        // The trip through JSON text proves that everything the new graph needs is really written
        // out, since no object of the old graph is carried over.
        var saved = GraphResumeData.FromJson(KJSON.Deserialize(graph.Save().ToJson().ToString())!);
        Graphs.Pause(false);
        Graphs.DestroyGraph(graph);
        // The options belong to the box and outlive the graph. They are hidden and their flag
        // cleared by hand, without a pick, before the resumed graph offers its own.
        if (secondAsked)
        {
            Panel.HideChoose();
            Dialog.SetOff(UIDialog.ONOFF_CHOOSE);
        }

        TestGame.Tick();
        // Clears what the first graph showed, so that the final check counts the resumed graph's
        // pages alone.
        Pages.Clear();
        var resumed = Graphs.LoadGraph(Alone(new TaskStudyInfo(), ZentiNodeType.TaskStudy))!;
        // A resumed graph is loaded but not started, because Resume sets it going at the saved
        // node.
        resumed.Resume(saved);
        TestGame.RunUntil(() => Pages.Count > 0);
        UntilOffered();
        var asked = Asked();
        Pick(asked.Op_1_i18n);
        TapOn(LangUtil.Get("k.dialog_200000012"));
        TestGame.RunFor(1);

        Assert.NotEqual(first.id, asked.id);
        // If the second question was already asked, the same one must come back. If it was not,
        // the fallback compares the id with itself, and the check above does the work.
        Assert.Equal(second?.id ?? asked.id, asked.id);
        Assert.Equal([asked.Title_i18n, LangUtil.Get("k.dialog_200000012")], Pages);
        // One point was earned before the save and one after it, so the saved answer was neither
        // lost nor counted twice.
        Assert.Equal(2, Context.GetHolder<KnowledgeDataHolder>().Score);
        Assert.True(resumed.IsFinish);
    }

    /// <summary>
    /// Lower case, because the praise holds the subject that way and Assert.Contains compares
    /// strings by case.
    /// </summary>
    private static string Subject(UserAttr attr) => Utils.NameOfAttr(attr).ToLowerInvariant();

    /// <summary>The teacher's word on a first right answer, naming the subject as the lesson does.</summary>
    private static string Praise => Context.Parse(LangUtil.Get("k.dialog_200000010"));

    /// <summary>The row of the question on show.</summary>
    private DataKnowlege Asked() =>
        DataManager.Instance.dataKnowleges.datas.Single(row => row.Title_i18n == Panel.ContentData.contentOrigin);

    /// <summary>A bank of a short question and one whose answers must shrink: whichever comes first, both share a size.</summary>
    [Fact]
    public void BothQuestionsOfAStudySetTheirAnswersAtTheSizeTheLongestAnswerOfTheBankNeeds()
    {
        const string Long = "The paper is the brightest white she has, and she keeps it for the light on the water";
        var table = DataManager.Instance.dataKnowleges;
        var shipped = StudyNode.Bank(UserAttr.Art);
        var kept = shipped[0];
        var made = DataKnowlege.DeSerialize(KJSONObject.CreateDict().Set("id", MadeQuestion).Set("type", (int)UserAttr.Art)
            .Set("level", 1).Set("title", "Why leave the paper bare?").Set("op_1", Long).Set("op_2", Long + " too").Set("op_3", "Habit"));
        // Leaves one shipped Art row beside the made one. With exactly two rows both must be
        // asked, whichever comes first.
        shipped.Where(row => row != kept).ToList().ForEach(row => table.datas.Remove(row));
        // The row goes into the list and the map, so that a search and a lookup by id both find
        // it. The finally block takes it out of both.
        table.datas.Add(made);
        table.map[MadeQuestion] = made;
        try
        {
            var graph = Study(UserAttr.Art);
            var sizes = new List<float>();
            for (var question = 0; question < StudyNode.QuestionCount; question++)
            {
                UntilOffered();
                // Three answers for each of two questions give six sizes, and all six must be
                // equal.
                sizes.AddRange(Panel.chooseItems.Take(3).Select(item => item.WordsSize));
                var asked = Asked();
                Pick(asked.Op_1_i18n);
                TestGame.RunUntil(() => Dialog.IsContentShowOver && Panel.ContentData.contentOrigin != asked.Title_i18n);
                Settle();
                Dialog.OnClick();
            }

            TestGame.Tick(3);
            Assert.True(graph.IsFinish);
            Assert.Single(sizes.Distinct());
        }
        finally
        {
            table.datas.Remove(made);
            table.map.Remove(MadeQuestion);
            table.datas.AddRange(shipped.Where(row => row != kept));
        }
    }

    [Fact]
    public void ABankOfOneRowAsksOneQuestion()
    {
        var only = DataManager.Instance.dataKnowleges.datas.First(row => row.type == (int)UserAttr.Art);
        // ToList settles which rows go before the first is removed. A lazy query would still be
        // reading the list while it changed.
        var others = DataManager.Instance.dataKnowleges.datas.Where(row => row.type == (int)UserAttr.Art && row != only).ToList();
        others.ForEach(row => DataManager.Instance.dataKnowleges.datas.Remove(row));
        try
        {
            var graph = Study(UserAttr.Art);
            UntilOffered();
            Pick(only.Op_1_i18n);
            TapOn(Praise);
            TestGame.Tick(3);

            Assert.True(graph.IsFinish);
            // The lesson ends after one answer although it would ask two, since the bank has no
            // second row to offer.
            Assert.Single(Context.GetHolder<KnowledgeDataHolder>().Answers);
        }
        finally
        {
            DataManager.Instance.dataKnowleges.datas.AddRange(others);
        }
    }
}
