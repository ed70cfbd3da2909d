/*
 * Checks which domains the domain choice offers, how it marks them and what a pick leaves in the
 * question holder, and how the resume records of the choices are written and read. The graph test
 * prepares relation, keys and holder before Start, then picks by label. The resume test works on
 * the records alone, without a graph.
 */
using Kestal.Story;

namespace Kestal.Tests.Story.Choices;

public sealed class ChooseDomainTests : ChoiceStage
{
    [Fact]
    public void AManIsNeverAskedAboutFashionAndWithoutACharacterEveryDomainCanBeOffered()
    {
        Assert.DoesNotContain(DomainType.Fashion, ChooseDomainNode.CandidatesFor(NPCType.Luke));
        Assert.Equal(7, ChooseDomainNode.CandidatesFor(NPCType.Heidi).Count);
        // None filters nothing out, so its count equals Heidi's.
        Assert.Equal(7, ChooseDomainNode.CandidatesFor(NPCType.None).Count);
    }

    [Fact]
    public void ThreeDomainsComeAfterTheLastPageMarkedByTheKeysHeldAndThePickIsTheOneTapped()
    {
        Context.NPCHolder.Set(NPCType.NPC1, NPCType.Heidi);
        UserDataWriter.relation_update((int)NPCType.Heidi, RelationProgress.Visitable);
        // Art is the one domain left without a key, so it is the only one whose mark must be off
        // if it is offered.
        foreach (var domain in Utils.AllDomains.Where(domain => domain != DomainType.Art))
            UserDataWriter.relation_add_key((int)NPCType.Heidi, domain);
        // Starting from Wrong proves that the pick clears the earlier answer, since the holder
        // must end at None.
        Context.GetHolder<QuestionDataHolder>().AnswerResult = AnswerResult.Wrong;
        Stand(NPCType.Heidi, NPCSide.Right);
        var record = new ChooseDomainInfo { role = NPCType.NPC1, dialogId = Line("What shall we talk of?") };
        var graph = Start(Alone(record, ZentiNodeType.ChooseDomain));

        UntilOffered();
        var offered = Answers;
        Assert.Equal(3, offered.Distinct().Count());
        // Marks and labels are compared by position, so only the items of the three offered
        // answers are taken.
        var marks = Panel.chooseItems.Take(3).Select(item => item.key.SceneObject.IsActive).ToList();
        // Leads from a shown name back to its domain; two domains with the same name would make
        // ToDictionary throw.
        var labels = Utils.AllDomains.ToDictionary(Utils.DomainName);
        Assert.Equal(offered.Select(label => labels[label] != DomainType.Art), marks);

        var picked = offered[1];
        Pick(picked);
        TestGame.Tick(3);

        var question = Context.GetHolder<QuestionDataHolder>();
        Assert.Equal((labels[picked], AnswerResult.None), (question.DomainType, question.AnswerResult));
        Assert.Equal(picked.ToLowerInvariant(), Context.Parse("{Domain}"));
        Assert.True(graph.IsFinish);
    }

    [Fact]
    public void TheResumeRecordsOfTheChoicesWriteTheirIdsJoined()
    {
        var domains = new ChooseDomainResumeData { Ids = [101, 103, 106] };
        Assert.Equal("""{"domains":"101,103,106"}""", domains.ToJson().ToString());

        // Empty and non-numeric pieces are dropped while reading, so "1002,,3001,x" leaves 1002
        // and 3001.
        var read = IdsResumeData.Read<ChoosePlaceResumeData>(KJSON.Deserialize("""{"sceneIds":"1002,,3001,x"}""")!);
        Assert.Equal([1002, 3001], ((ChoosePlaceResumeData)read).Ids);
        Assert.Equal("""{"npcIds":""}""", new ChooseNpcResumeData().ToJson().ToString());
        Assert.Equal("""{"chooseId":-1}""", new AskByDomainResumeData().ToJson().ToString());
        // The missing questionId is written back as 0, and the index read is kept in _cnt.
        var study = (StudyResumeData)StudyResumeData.Read(KJSON.Deserialize("""{"index":1}""")!);
        Assert.Equal(("""{"index":1,"questionId":0}""", 1), (study.ToJson().ToString(), study._cnt));
    }
}
