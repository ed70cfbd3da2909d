/*
 * Plays small levels on a real board and checks the analytics events they send from start to end.
 * Level builds a board with a chosen goal, PlayForReal starts it, and a swap, an exit or a scene
 * change ends it, which marks its record as recorded and sends one dungeon_end. The tests set up
 * or read the counters in BiMgr that feed that event, such as the streak and the items used.
 */
using Kestal.Analytics;
using Kestal.Tests.Match;
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Analytics;

public sealed class LevelEventTests
{
    private readonly TrackedEvents _events = new();

    [Fact]
    public void AWinAfterALossGivesItsStartItsMoneyAndItsEndAndIsNoFirstTry()
    {
        UserDataReader.Info.levelInfo.failedCount = 1;
        // The end event reports this streak of losses as it stood before the win. Only then does
        // the win set the counter to 1, not to -2.
        BiMgr.Instance.Persistence.SuccessiveCnt = -3;
        using var level = PlayForReal(Level(wanted: 3));
        level.Swap((1, 1), (1, 0)).Until(() => level.Record.IsRecorded);

        Assert.Equal(["dungeon_start", "money_flow", "money_flow", "dungeon_end"], _events.Names);
        Assert.Equal(["1 2036", "3 2"], _events.Of("money_flow", "coin_type", "total_amount"));
        Assert.Equal(_events.Of("dungeon_start", "battle_id"), _events.Of("dungeon_end", "battle_id"));
        Assert.Equal(
            ["1 0 0 -3 201"], _events.Of("dungeon_end", "reasult", "is_first", "is_first_win", "successive_cnt", "server_id"));
        // One swap of the three moves is spent, leaving 2, and it gathers all three wanted reds.
        Assert.Equal(["""2 {"Jelly_Red":0}"""], _events.Of("dungeon_end", "left_moves", "left_targets"));
        Assert.Equal(1, BiMgr.Instance.Persistence.SuccessiveCnt);
    }

    [Fact]
    public void AFirstTryThatIsLostAddsUpWhatItUsed()
    {
        using var level = PlayForReal(Level(wanted: 9));
        level.Swap((1, 1), (1, 0)).Until(ZentiEventType.StepUse);
        // One Color counts as brought from the start, so the first of the two uses below is
        // reported as "1 null" and only the second as "2 Color".
        BiMgr.Instance.TempData.Match.StartItem.Add(BombType.Color);
        BiMgr.Report([.. Enumerable.Repeat(new DungeonItemUseInfo(BombType.Color, level.Record), 2)]);
        BiMgr.Report(new DungeonItemUseInfo(MagicToolType.Glove, level.Record));
        // Steps are bought twice so that coin1_consume has to add up both purchases, 1300 in all.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            level.Record.BuyStep();
            BiMgr.Report(new LevelReport(LevelMoment.Revive, level.Record));
        }

        MatchGameController.Instance!.OnGameExited();

        Assert.Equal(["1 null", "2 Color", "3 Glove"], _events.Of("dungeon_item_use", "item_cate", "item_id"));
        Assert.Equal(["2 1 0"], _events.Of("dungeon_end", "reasult", "is_first", "is_first_win"));
        Assert.Equal(["1 1 1300"], _events.Of("dungeon_end", "normal_item_cnt", "special_item_cnt", "coin1_consume"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelLeftByLoadingAnotherSceneIsRecordedOnce(bool isBoardBuilt)
    {
        PlayMatchInfo play;
        if (isBoardBuilt)
        {
            using var level = PlayForReal(Level(wanted: 9));
            // The record is kept outside the block because the level is disposed at its end,
            // before the home scene loads.
            play = level.Record;
        }
        else
        {
            TestGame.Boot().Scenes.Load(SceneNames.Match);
            MatchGameController.Instance!.StartGame(Level(wanted: 9), new MatchSceneParam());
            play = ZentiMatch.Instance.PlayMatchInfo;
        }

        TestGame.Boot().Scenes.Load(SceneNames.Home);
        TestGame.Tick();
        // The scene change has already recorded the level, so this further exit, if a controller
        // is still there, must not send a second dungeon_end.
        MatchGameController.Instance?.OnGameExited();

        Assert.True(play.IsRecorded);
        Assert.Equal(["2 3 3 {}"], _events.Of("dungeon_end", "reasult", "moves", "left_moves", "left_items"));
    }

    private static LevelData Level(int wanted)
    {
        // The board holds three reds and never refills. Swapping the second column lines them up
        // in one row, so a goal of 3 is won in one move and a goal of 9 can't be reached.
        var data = LevelSketch.Parse("G R B Y\nR B R G", moves: 3, refill: false)
            .WithGoals((ItemType.Jelly, (int)ColorType.Red, wanted));
        data.level.id.Value = 2;
        return data;
    }
}
