/*
 * Checks the rules of the story book that need no interface: which stories count as completed or
 * locked, how awards are drawn and saved, how requirements are keyed and compared, how the
 * narrator's lines take in the player's name, and how groups of blocks work. A test writes to the
 * player's record first and then builds view data or text from it. The record and the language are
 * shared, so a fresh player is set up before and after each test.
 */
using Kestal.Tasks;

namespace Kestal.Tests.Tasks.Book;

/// <summary>What the story book works out from the player's record, without showing anything.</summary>
public sealed class StoryBookRecordTests : IDisposable
{
    private const int ArtStory = 10102;

    public StoryBookRecordTests() => FreshPlayer.Start();

    private static TaskInfo Record => UserDataReader.Info.taskInfo;

    public void Dispose() => FreshPlayer.Start();

    /// <summary>
    /// A story counts as completed from Award on, not yet at Complete. A new section locks even its
    /// own first story, and 10103 stays locked while 10102 is Over, until the record moves on to
    /// it.
    /// </summary>
    [Theory]
    [InlineData(10101, StoryStatus.Unlocked, 10101, false, false)]
    [InlineData(10101, StoryStatus.NewSection, 10101, false, true)]
    [InlineData(10102, StoryStatus.Complete, 10102, false, false)]
    [InlineData(10102, StoryStatus.Award, 10102, true, false)]
    [InlineData(10102, StoryStatus.Unlocked, 10101, true, false)]
    [InlineData(10102, StoryStatus.Over, 10103, false, true)]
    public void AStoryIsCompletedOrLockedByWhereTheRecordStands(int record, StoryStatus status, int story, bool completed, bool locked)
    {
        UserDataWriter.task_start(record);
        // Set after task_start, so that the status of the row is the one the view data reads.
        Record.status = status;
        var view = new StoryPageViewData();
        view.Init();

        Assert.Equal((completed, locked), (view.IsStoryCompleted(story), view.IsStoryLock(story)));
    }

    [Fact]
    public void TheDressAwardOfTheSecondStoryAlwaysHoldsAPairOfTheStarterDressAndIsKeptAsIdTimesTenThousandPlusCount()
    {
        // Awards are worked out afresh in each round, so a pick that only sometimes held the
        // starter pair would be likely to show.
        for (var round = 0; round < 5; round++)
        {
            UserDataWriter.task_start(ArtStory);
            Record.status = StoryStatus.Complete;
            var view = new StoryPageViewData();
            view.Init();

            Assert.Equal(StoryAwardType.Cloth, view.awardType);
            Assert.Contains(view.awards, award => award.ItemId == StoryPageViewData.StarterDress && award.Num == StoryPageViewData.StarterDressPair);
            Assert.Equal(view.awards.Sum(award => award.Num), DataManager.Instance.dataClothPackages.PackageItemIn(ArtStory)!.Sum(row => row.count));
            // For example, three pieces of item 1110 are kept as 1110 * 10,000 + 3 = 11,100,003.
            Assert.Equal([.. view.awards.Select(award => award.ItemId * 10_000 + award.Num)], Record.snap.awardPend);
        }

        Record.snap.awardPend = [1110 * 10_000 + 3];
        // In this status the view data takes its awards from the saved list instead of drawing new
        // ones, so a player who comes back finds the same awards.
        Record.status = StoryStatus.Award;
        var saved = new StoryPageViewData();
        saved.Init();
        Assert.Equal((1110, 3), (saved.awards.Single().ItemId, saved.awards.Single().Num));
    }

    [Fact]
    public void RequirementsAreKeyedByKindAttributeAndCharacterAndSortReputationFirstAndFavourLast()
    {
        StoryRequire art = new(StoryRequireType.Attribute, UserAttr.Art, 5);
        StoryRequire favour = new(StoryRequireType.Favor, UserAttr.Favor, 10, 2003);
        StoryRequire salon = new(StoryRequireType.Special, UserAttr.None, 1);
        StoryRequire reputation = new(StoryRequireType.Attribute, UserAttr.Reputation, 40);
        Assert.Equal([1_110_001, 1_192_003, 100_002], new[] { art.Id, favour.Id, salon.Id });

        // Starts with the favour first and the reputation last, the reverse of the wanted ends, so
        // an order left untouched would fail.
        List<StoryRequire> shown = [favour, art, reputation];
        shown.Sort((a, b) => StoryRequires.SortKey(a).CompareTo(StoryRequires.SortKey(b)));
        Assert.Equal([reputation, art, favour], shown);
        Assert.Equal([true, false, false], new[] { art.IsStudy, reputation.IsStudy, favour.IsStudy });
    }

    [Fact]
    public void ARequirementMeasuresNowAgainstWhatTheBookLastRecorded()
    {
        UserDataWriter.basic_set_attr(UserAttr.Art, 3);
        // Starting the story records the 3 that Art has at this moment. The 7 set later is then a
        // change, until RecordTaskRequires takes it over as the new base.
        UserDataWriter.task_start(ArtStory);
        var art = DataManager.Instance.dataStorys.Get(ArtStory)!.Requires.Single();
        UserDataWriter.basic_set_attr(UserAttr.Art, 7);

        Assert.Equal((7, 3, true, true), (art.ActuralValue, art.RecordValue, art.HasChange, art.IsValid));
        UserDataService.RecordTaskRequires();
        Assert.Equal((7, false), (art.RecordValue, art.HasChange));
    }

    [Theory]
    [InlineData("en", "", "Jane")]
    [InlineData("zh", "", "简")]
    [InlineData("zh", "Mia", "Mia")]
    public void TheNarratorCallsThePlayerByHerNameOrWithNoneYetByTheNameHerLanguageGivesHer(string language, string nick, string called)
    {
        UserDataReader.Info.basicInfo.nick = nick;
        LanguageManager.Instance.SwitchTo(language);
        try
        {
            var (text, _) = NarratorLines.Render("Well, {Jane}.", NarratorLines.Params());

            Assert.Equal(StringManager.Parse("Well, {Jane}.", new Dictionary<string, string> { ["Jane"] = RichText.Literal(called) }), text);
            Assert.Equal(called, TaskManager.NickOrStoryName);
        }
        finally
        {
            // The language is shared with the rest of the run, so it goes back even after a
            // failure.
            LanguageManager.Instance.SwitchTo("en");
        }
    }

    [Fact]
    public void AFaceIsTakenFromTheAuthoredLineAndANameGoesInAsTyped()
    {
        // The name looks like a face tag followed by markup. It must neither set the narrator's
        // face nor be read as formatting.
        var parameters = new Dictionary<string, string> { [NarratorLines.NickKey] = RichText.Literal("[:angry:]<b>Jo") };

        var (text, face) = NarratorLines.Render("[:Shy:]Well, {Jane}.", parameters);
        // The tag was authored as Shy and comes out in lower case.
        Assert.Equal("shy", face);
        Assert.Equal(StringManager.Parse("Well, {Jane}.", parameters), text);
        Assert.Contains("[:angry:]<b>Jo", text, StringComparison.Ordinal);

        var (plain, none) = NarratorLines.Render("Hello, {Jane}.", parameters);
        // This line has no tag of its own, so the face is null although the name holds one.
        Assert.Null(none);
        Assert.DoesNotContain("[:", plain.Replace("[:angry:]", "", StringComparison.Ordinal), StringComparison.Ordinal);
        Assert.Empty(NarratorLines.Of(999));
    }

    [Fact]
    public void ARecordSavedBeforeThereWasAStoryStartsTheFirstSectionWhenItIsLoaded()
    {
        // The save holds a level and nothing about stories; loading it has to fill in the story
        // and its status.
        Assert.True(UserInfoManager.Instance.OverWrite(StringUtil.ToBase64String("""{"levelInfo":{"level":8}}""")));

        Assert.Equal((10101, StoryStatus.NewSection), (Record.storyId, Record.status));
    }

    [Fact]
    public void BlockingAGroupBlocksEveryKeyInIt()
    {
        var group = new BlockGroup();
        group.AddKey("global", "a");
        // Adding a key twice must not need two releases: one Block with false frees it again
        // below.
        group.AddKey("global", "a");
        // A group without keys is accepted and leaves the keys of other groups alone.
        group.Block("other", true);
        Assert.False(group.IsBlock("a"));

        group.Block("global", true);
        Assert.True(group.IsBlock("a"));
        Assert.False(group.IsBlock("b"));
        group.Block("global", false);
        Assert.False(group.IsBlock("a"));
    }
}
