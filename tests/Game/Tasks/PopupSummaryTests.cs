/*
 * Checks the summary popup that shows a task's gains: how awards become rows, how the figure is
 * picked and dressed, how the bars grow and how the popup is left. Open loads it through
 * PopupUtils, while Attr first writes the player's value and then builds the matching award, since
 * the popup shows gains and the record has to hold them already. Time passes only through
 * TestGame, so a test runs the game on before it reads a label, level or opacity. The player is
 * shared through UserInfoManager and is started anew before and after each test.
 */
using System.Globalization;
using Kestal.Dress;
using Kestal.Story;
using Kestal.Tasks;
using Kestal.Tests.UI;

namespace Kestal.Tests.Tasks;

public sealed class PopupSummaryTests : InterfaceStage, IDisposable
{
    private const int Suitor = 2001;

    public PopupSummaryTests() => FreshPlayer.Start();

    /// <summary>
    /// The base class has a Dispose of its own. Because this class names IDisposable again, a call
    /// through the interface lands here, and the base teardown runs only through the explicit call
    /// at the end.
    /// </summary>
    public new void Dispose()
    {
        FreshPlayer.Start();
        base.Dispose();
    }

    private static PopupSummary Open(List<AwardData> awards, Action onExit, int npc = 0)
    {
        var popup = PopupUtils.TaskSummary(awards, onExit, npc);
        Assert.NotNull(popup);
        return popup.SceneObject.RequireComponent<PopupSummary>();
    }

    /// <summary>
    /// Stores from + by but puts only by in the award. Attr(UserAttr.Letter, 40, 10) leaves the
    /// player at 50 and shows a gain of 10, so the row can grow from 40 to 50.
    /// </summary>
    private static AwardData Attr(UserAttr attr, int from, int by)
    {
        UserDataWriter.basic_set_attr(attr, from + by);
        return new AwardData { type = NPCType.Me, awardConf = AwardConf.CreateAttr(attr, by) };
    }

    /// <summary>What a row's bar reads once grown: the whole value against what the next level asks.</summary>
    private static string Reads(UserAttr attr, int level) =>
        KString.Format("{0}/{1}", UserDataReader.basic_get_attr(attr), UserDataReader.basic_get_attr_next_require(attr, level + 1));

    /// <summary>
    /// The expected counts agree with a quarter of the gain, rounded with halves to the even number
    /// and held at 4 or more: 10 / 4 = 2.5 still gives 4, 22 / 4 = 5.5 gives 6 and 34 / 4 = 8.5
    /// gives 8.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(9, 4)]
    [InlineData(10, 4)]
    [InlineData(19, 5)]
    [InlineData(22, 6)]
    [InlineData(34, 8)]
    [InlineData(35, 9)]
    public void AGainGrowsInMoreStepsTheLargerItIs(int value, int steps) => Assert.Equal(steps, SummaryItem.GetNumJumpTimes(value));

    [Fact]
    public void RowsAreKeyedByAttributeAndTheFigureIsTheFirstAwardsOwnWhenNoneIsGiven()
    {
        UserDataWriter.relation_update(Suitor, RelationProgress.Recognize);
        var favour = new AwardData { type = (NPCType)Suitor, awardConf = AwardConf.CreateFavor(Suitor, 7) };
        var again = new AwardData { type = (NPCType)2002, awardConf = AwardConf.CreateFavor(2002, 5) };
        var item = new AwardData { type = NPCType.Me, awardConf = AwardConf.CreateItem(1, 1) };

        // Four awards make two rows. The favours of 7 and 5 share an attribute and add up to 12
        // under the first character, the item gets no row, and Awards still keeps all four.
        var summary = Open([favour, Attr(UserAttr.Art, 0, 30), again, item], () => { });

        var rows = summary.Items.Select(row => (row.attr, row.value, row.npcId));
        Assert.Equal([(UserAttr.Favor, 12, Suitor), (UserAttr.Art, 30, (int)NPCType.Me)], rows);
        Assert.NotNull(summary.roleRig);
        Assert.Equal(4, summary.Awards.Count);
    }

    [Fact]
    public void TheCardStaysHiddenWithItsFigureUntilThePopupEntersAndThenBothComeIn()
    {
        UserDataWriter.relation_update(Suitor, RelationProgress.Recognize);
        var favour = new AwardData { type = (NPCType)Suitor, awardConf = AwardConf.CreateFavor(Suitor, 10) };
        // Load with Init builds the popup without showing it. The second that passes next proves
        // that time alone does not bring the card or the figure in.
        var popup = PopupUtils.Load<PopupSummary>(PopupSummary.TemplateName, summary => summary.Init([favour], () => { }, Suitor));
        var summary = popup!.SceneObject.RequireComponent<PopupSummary>();
        TestGame.RunFor(1);

        Assert.Equal(0, summary.aeCard.SceneObject.GetOpacity());
        Assert.Equal(0, summary.aeRole.SceneObject.GetOpacity());

        popup.Show();
        TestGame.RunUntil(() => summary.IsWaiting, limitSeconds: 5);

        Assert.Equal(1, summary.aeCard.SceneObject.GetOpacity());
        Assert.Equal(1, summary.aeRole.SceneObject.GetOpacity());
    }

    [Theory]
    [InlineData(1110)]
    [InlineData(CommonConfig.DEFAULT_CLOTH_ID)]
    public void HerOwnFigureWearsTheDressSheWears(int dress)
    {
        UserDataReader.Info.dressInfo.TakeDress(dress);

        var summary = Open([Attr(UserAttr.Reputation, 0, 20)], () => { });

        // The check is for the same atlas object, so a figure wearing another dress fails even if
        // it has an atlas.
        var worn = NpcRigDataManager.Instance.GetRigAtlasAsset((int)NPCType.Me, dress);
        Assert.NotNull(worn);
        Assert.Same(worn, summary.roleRig?.graphic.SecondAtlas);
    }

    /// <summary>A trial leaves the player's value alone, so it can hold less than the gain shown: the row never reads below 0.</summary>
    [Fact]
    public void AGainLargerThanTheValueItWasGivenToGrowsFromNothingAndNeverReadsBelowIt()
    {
        const int held = 29;
        UserDataWriter.basic_set_attr(UserAttr.Reputation, held);
        // The gain is 48 against a held 29, so counting back from the held value would start at
        // -19.
        var summary = Open([new AwardData { type = NPCType.Me, awardConf = AwardConf.CreateAttr(UserAttr.Reputation, held + 19) }], () => { });
        var row = summary.Items.Single();
        var read = new List<(int Number, float Bar)>();
        for (var seconds = 0f; seconds < 4; seconds += 0.1f)
        {
            TestGame.RunFor(0.1f);
            // The label reads as value/requirement, and the part before the slash is the number
            // that jumps.
            var number = row.uiProgress.uiNumberJump!.lbNum!.Content.Split('/')[0];
            read.Add((int.Parse(number, CultureInfo.InvariantCulture), row.uiProgress.Progress));
        }

        Assert.All(read, reading => Assert.True(reading.Number >= 0 && reading.Bar >= 0, $"the row reads {reading}"));
        // The last sample must equal the held value and its bar, which also shows that the growth
        // is over within the four seconds sampled.
        Assert.Equal((held, SummaryItem.ProgressAt(UserAttr.Reputation, held)), read[^1]);
    }

    [Fact]
    public void AFirstGainFromNothingGrowsThroughEachLevelItCrossesAndTwoTapsContinueOnce()
    {
        var ends = 0;
        var summary = Open([Attr(UserAttr.Music, 0, 260), Attr(UserAttr.Letter, 40, 10)], () => ends++);
        var music = summary.Items[0];

        // Read soon after opening, the row must still be at level 1 although the stored value is
        // already 260; it may not start at the level it ends on.
        TestGame.RunFor(0.1f);
        Assert.Equal(1, music.ShownLevel);
        TestGame.RunUntil(() => summary.IsWaiting, limitSeconds: 5);
        TestGame.RunFor(2);

        Assert.Equal(SummaryItem.LevelAt(UserAttr.Music, 260), music.ShownLevel);
        Assert.Equal(3, music.ShownLevel);
        Assert.Equal(1, summary.Items[1].ShownLevel);
        var shown = summary.Items.Select(row => row.uiProgress.uiNumberJump!.lbNum!.Content);
        Assert.Equal(
            [Reads(UserAttr.Music, 3), Reads(UserAttr.Letter, 1)],
            shown);
        // The second tap comes before any time has passed, so the exit callback has to be guarded
        // by the popup itself and not by its closing.
        summary.ClickContinue();
        summary.ClickContinue();
        Assert.Equal(1, ends);
    }
}
