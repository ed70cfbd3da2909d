/*
 * Tests the salon quiz on the parts of a sequence: how its questions are drawn, how progress is
 * shown and picks are scored, and how the settlement view marks them. ChoosePartDataHolder carries
 * the state between the steps: CorrectSeq is set before the quiz starts, and the quiz leaves its
 * picks and score there, where the settlement finds them. The constructor starts the Salon task
 * that the graphs run under.
 */
using Kestal.Story;
using Kestal.Tasks;
using Kestal.Tests.Analytics;

namespace Kestal.Tests.Story.Choices;

public sealed class ChoosePartTests : ChoiceStage
{
    /// <summary>The candlelit supper: claret, almond tart and white lilies.</summary>
    private const int Supper = 2;

    private readonly TrackedEvents _events = new();
    private readonly SalonInfo _salon = new() { salonType = SalonType.Art };

    public ChoosePartTests()
    {
        RunTask(TaskType.Salon, _salon);
        // The task and the holder get the same SalonInfo, so both speak of the Art salon that the
        // event later reports.
        Context.GetHolder<TaskInfoDataHolder>().Info = _salon;
    }

    private static string Name(int part) => DataManager.Instance.dataParts.Get(part)!.Name_i18n;

    [Fact]
    public void EachPartOfTheSequenceIsAskedInTableOrderAmongTwoOthersOfItsKind()
    {
        var questions = ChoosePartNode.GetRandomOptions(Supper);

        Assert.Equal([PartType.Wine, PartType.Cake, PartType.Flower], questions.Select(question => question.partType));
        Assert.All(questions, question =>
        {
            // The first part is the right one, and the check on the others keeps them out of the
            // sequence, so each question has exactly one right answer.
            Assert.Equal(Supper, question.parts[0].seq);
            Assert.Equal(3, question.parts.Select(part => part.id).Distinct().Count());
            Assert.All(question.parts, part => Assert.Equal((int)question.partType, part.type));
            Assert.All(question.parts.Skip(1), part => Assert.NotEqual(Supper, part.seq));
        });
        // Sequence 0 gives an empty list, not an exception.
        Assert.Empty(ChoosePartNode.GetRandomOptions(0));
    }

    [Fact]
    public void TheQuizShowsItsProgressInTheKeyColourScoresThePicksAndNamesTheWrongOnes()
    {
        Context.GetHolder<ChoosePartDataHolder>().CorrectSeq = Supper;
        var record = new ChoosePartNodeInfo { role = NPCType.Me, dialogId = Line("Which {PartCatalog} for {SeqName}?") };
        var graph = Start(Alone(record, ZentiNodeType.ChoosePart));
        // Only 202 belongs to the supper; 101 and 303 are of its kinds but from other sequences,
        // which makes the score 1.
        string[] picks = [Name(101), Name(202), Name(303)];
        var asked = new List<string>();

        foreach (var pick in picks)
        {
            UntilOffered();
            // The text is taken before the pick, because the pick moves the panel on to the next
            // question.
            asked.Add(Panel.ContentData.contentOrigin);
            Pick(pick);
        }

        TestGame.Tick(3);
        const string Key = "<color=#A5304E>";
        var supper = LangUtil.Get("k.part_seq_2");
        // Picks replace the question marks from the left. The first keeps its capital and the
        // second is lowered, so that the line reads as one phrase.
        Assert.Equal(
            [
                $"Which {LangUtil.Get("k.ui_part_wine")} for {supper}?{Key}\n? + ? + ?\n</color>",
                $"Which {LangUtil.Get("k.ui_part_cake")} for {supper}?{Key}\n{picks[0]} + ? + ?\n</color>",
                $"Which {LangUtil.Get("k.ui_part_flower")} for {supper}?{Key}\n{picks[0]} + {picks[1].ToLowerInvariant()} + ?\n</color>",
            ],
            asked);
        var holder = Context.GetHolder<ChoosePartDataHolder>();
        Assert.Equal([101, 202, 303], holder.Selected);
        Assert.Equal(1, holder.ChoosePartScore);
        // The two placeholders name the wrong picks in the order they were asked, skipping the
        // right one between them.
        Assert.Equal((picks[0], picks[2]), (Context.Parse("{Part1}"), Context.Parse("{Part2}")));
        // One event covers the whole quiz, not one for each question.
        Assert.Equal(["1 Art 2"], _events.Of("salon_flow", "result", "salon_type", "salon_question"));
        Assert.True(graph.IsFinish);
    }

    [Fact]
    public void WithoutASequenceTheQuizEndsAtOnceWithNoScore()
    {
        var record = new ChoosePartNodeInfo { role = NPCType.Me, dialogId = Line("Which?") };
        var graph = Start(Alone(record, ZentiNodeType.ChoosePart));
        TestGame.Tick(3);

        // The graph must be done after three ticks without a tap, so no question may wait for the
        // player.
        Assert.True(graph.IsFinish);
        var holder = Context.GetHolder<ChoosePartDataHolder>();
        Assert.Equal((0, 0), (holder.ChoosePartScore, holder.Selected.Count));
    }

    [Fact]
    public void TheSettlementMarksEachPickInOrderAndTheGuestsExitTakesItAway()
    {
        var holder = Context.GetHolder<ChoosePartDataHolder>();
        (holder.CorrectSeq, holder.ChoosePartScore) = (Supper, 2);
        // The picks stand in the order of the questions: wine, cake, flower. Here 201 is the one
        // outside the supper, so the middle item is marked wrong, in line with the score of 2 set
        // by hand.
        holder.Selected.AddRange([102, 201, 302]);
        Start(GraphSketch.Chain(ZentiNodeType.ChoosePartSettlement, ZentiNodeType.Delay));
        TestGame.Tick(2);

        var view = UIChoosePartResult.Current!;
        Assert.Equal(
            [(Name(102), true), (Name(201), false), (Name(302), true)],
            view.Items.Select(item => (item.titlelb.text, item.right.SceneObject.IsActive)));
        // Exactly one of the two signs is on for each item, so a pick can't show both or neither.
        Assert.All(view.Items, item => Assert.NotEqual(item.right.SceneObject.IsActive, item.wrong.SceneObject.IsActive));
        view.Hide();
    }
}
