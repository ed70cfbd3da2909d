/*
 * Plays the AskByInterest node with Heidi as the asker, from the offered answers to the end of the
 * graph. Where a question is wanted, its row is made with Choice before AskHeidi starts the graph,
 * so that the node finds it. UntilOffered, Pick and TapOn then act as the player, and the outcome
 * is read from the question holder, the tracked events and the finished graph.
 */
using Kestal.Story;
using Kestal.Tasks;
using Kestal.Tests.Analytics;

namespace Kestal.Tests.Story.Choices;

public sealed class AskByDomainTests : ChoiceStage
{
    /// <summary>Heidi likes tender pictures best.</summary>
    private const int Tender = 2;

    private readonly TrackedEvents _events = new();

    public AskByDomainTests() => RunTask(TaskType.Visit);

    private BehaviorGraph AskHeidi(DomainType domain)
    {
        // NPC1 has to be bound before the graph starts, because the record names its asker only by
        // that placeholder.
        Context.NPCHolder.Set(NPCType.NPC1, NPCType.Heidi);
        Stand(NPCType.Heidi, NPCSide.Right);
        var record = new AskByInterestNodeInfo { role = NPCType.NPC1, customDomain = true, domainType = domain };
        return Start(Alone(record, ZentiNodeType.AskByInterest));
    }

    [Theory]
    [InlineData(0, AnswerResult.Wrong, "k.dialog_300000009", "0")]
    [InlineData(1, AnswerResult.Correct, "k.dialog_300000007", "1")]
    [InlineData(2, AnswerResult.Correct, "k.dialog_300000007", "1")]
    public void AnAnswerIsRightWhenItCarriesTheTasteAndTheReplyNamesTheFirstSuchAnswer(
        int picked, AnswerResult result, string reply, string reported)
    {
        // The types 1, 2, 2 stand against Heidi's taste of 2, so the first answer is wrong and the
        // other two are both right.
        var question = Choice(DomainType.Art, "which picture would you hang?", 1, Tender, Tender);
        var graph = AskHeidi(DomainType.Art);

        UntilOffered();
        Assert.Equal(HeidiSays("k.dialog_300000006") + "which picture would you hang?", Panel.contentLabel.text);
        Pick(LangUtil.Get(new[] { Op1, Op2, Op3 }[picked]));
        TapOn(HeidiSays(reply));
        // This is the second answer's reply, and it follows whatever was picked: after a wrong
        // first answer, and also after the third, whose own reply would be "The third."
        TapOn("The second.");
        TestGame.Tick(3);

        Assert.Equal(result, Context.GetHolder<QuestionDataHolder>().AnswerResult);
        Assert.True(graph.IsFinish);
        // The answer is reported counting from one, so index 2 becomes 3, and reasult is 1 for
        // right and 0 for wrong. The tip stays at -1, as no key is tapped here.
        Assert.Equal(
            [$"{question} 1 {picked + 1} {reported} -1 Visit_Heidi"],
            _events.Of("question_end", "question_id", "question_seq", "answer", "reasult", "tip", "sub_dungeon_id"));
    }

    /// <summary>Heidi has a reply of her own for the answer of her taste; where she has none, she says the shared one.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheReplyToARightAnswerIsInHerOwnWordsWhereSheHasThem(bool hasOwn)
    {
        const string Shared = "The second.";
        const string Own = "The soft one, every time.";
        // The reply's text serves as its own language key, so Heidi's wording goes under that text
        // followed by an underscore and her number.
        var own = $"{Shared}_{(int)NPCType.Heidi}";
        if (hasOwn)
            LanguageManager.Instance.CurrLangAsset!.dict.dictionary[own] = Own;

        try
        {
            Choice(DomainType.Art, "which picture would you hang?", 1, Tender, 3);
            var graph = AskHeidi(DomainType.Art);
            UntilOffered();
            Pick(LangUtil.Get(Op2));
            TapOn(HeidiSays("k.dialog_300000007"));
            TapOn(hasOwn ? Own : Shared);
            TestGame.Tick(3);

            Assert.True(graph.IsFinish);
        }
        finally
        {
            // The dictionary belongs to the shared LanguageManager and outlives the test, so the
            // entry goes even when an assertion fails. In the case without one there is nothing to
            // remove.
            LanguageManager.Instance.CurrLangAsset!.dict.dictionary.Remove(own);
        }
    }

    /// <summary>Heidi's own wording of a line the askers share: she has one for each of the question's own lines.</summary>
    private static string HeidiSays(string key)
    {
        var own = $"{key}_{(int)NPCType.Heidi}";
        // Stops here with the missing key named, so that a gap in the language data isn't mistaken
        // for a wrong line on the panel.
        Assert.True(LanguageManager.Instance.CurrLangAsset!.Has(own), $"Heidi has no wording of her own for {key}");
        return LangUtil.Get(own);
    }

    [Fact]
    public void AnAnswerWithoutATextInThisLanguageIsLeftOutAndAHeldKeyBringsItsTip()
    {
        // Only the third answer's text is empty, so two of the three answers are expected on show.
        Choice(DomainType.Art, "which picture?", 1, Tender, 3, op3: "");
        UserDataWriter.relation_update((int)NPCType.Heidi, RelationProgress.Visitable);
        UserDataWriter.relation_add_key((int)NPCType.Heidi, DomainType.Art);
        // The player holds the Art key and this row supplies its text, which the panel must then
        // show as the tip.
        Key(NPCType.Heidi, DomainType.Art, "Heidi paints in soft watercolours.");
        AskHeidi(DomainType.Art);

        UntilOffered();
        Assert.Equal(2, Answers.Count);
        Assert.Equal("Heidi paints in soft watercolours.", Panel.keyTip.text);
        // After this tap the event is expected to carry tip 1, against -1 in the test that taps no
        // key.
        Panel.OnKeyClicked();
        Pick(LangUtil.Get(Op2));

        Assert.Equal(["1 1"], _events.Of("question_end", "reasult", "tip"));
    }

    [Fact]
    public void ADomainWithoutAQuestionIsPassedOn()
    {
        // No question row is made for domain 99, so the node must finish by itself, without a tap
        // and without a question_end event.
        var graph = AskHeidi((DomainType)99);
        TestGame.Tick(3);

        Assert.True(graph.IsFinish);
        Assert.Empty(_events.Of("question_end", "reasult"));
    }
}
