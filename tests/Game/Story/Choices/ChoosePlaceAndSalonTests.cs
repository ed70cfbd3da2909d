/*
 * Plays the choice of a date's place and of a salon's type from the offered labels to the end of
 * the graph. Each test fills the context before Start, picks a label on show, and checks what the
 * pick wrote: a scene id for the place, a salon type and question domain for the salon.
 */
using Kestal.Story;
using Kestal.Tasks;

namespace Kestal.Tests.Story.Choices;

public sealed class ChoosePlaceAndSalonTests : ChoiceStage
{
    [Fact]
    public void APlaceChoiceOffersTheDatePlacesAsTheTasksCharacterAfterTheLastPageAndRecordsTheOneTapped()
    {
        Context.NPCHolder.Set(NPCType.NPC1, NPCType.Luke);
        Stand(NPCType.Luke, NPCSide.Right);
        var places = ChoosePlaceNode.DatePlaces();
        var record = new ChoosePlaceNodeInfo { role = NPCType.NPC1, dialogId = Line("Where shall we walk today?") };
        var graph = Start(Alone(record, ZentiNodeType.ChoosePlace));

        UntilOffered();
        // The record names only NPC1, so the panel must have resolved it to Luke.
        Assert.Equal(NPCType.Luke, Panel.ContentData.type);
        var names = places.ToDictionary(id => DataManager.Instance.dataScenes.Get(id)!.Name_i18n);
        // Three is the upper limit: two date places would give two answers, and five would give
        // three.
        Assert.Equal(Math.Min(3, places.Count), Answers.Distinct().Count());
        var picked = Answers[^1];
        Pick(picked);
        TestGame.Tick(3);

        Assert.Equal(names[picked], Context.GetHolder<SceneIdHolder>().SceneId);
        Assert.True(graph.IsFinish);
    }

    [Fact]
    public void TheSalonsComeInTheirOrderAndTheThirdIsFashionWithItsDomain()
    {
        var salon = new SalonInfo();
        RunTask(TaskType.Salon, salon);
        Context.GetHolder<TaskInfoDataHolder>().Info = salon;
        // Set beforehand to show that choosing a salon changes the question's domain but leaves
        // its answer as it was.
        Context.GetHolder<QuestionDataHolder>().AnswerResult = AnswerResult.Correct;
        var record = new ChooseSalonTypeInfo { role = NPCType.Me, dialogId = Line("Which evening?") };
        var graph = Start(Alone(record, ZentiNodeType.ChooseSalon));

        UntilOffered();
        Assert.Equal([.. ChooseSalonNode.Configs.Select(config => LangUtil.Get(config.name))], Answers);
        Pick(Answers[2]);
        TestGame.Tick(3);

        // The task holds this same object, so the pick can be read from the local variable.
        Assert.Equal(SalonType.Fasion, salon.salonType);
        var question = Context.GetHolder<QuestionDataHolder>();
        Assert.Equal((DomainType.Fashion, AnswerResult.Correct), (question.DomainType, question.AnswerResult));
        Assert.Equal(Utils.DomainName(DomainType.Fashion).ToLowerInvariant(), Context.Parse("{Domain}"));
        Assert.True(graph.IsFinish);
    }
}
