/*
 * Feeds small JSON texts to the configuration tables and checks what their lookups return. The
 * table tests parse with Json, which throws on malformed text, so a slip in the test data cannot
 * pass for an empty table. The test of refused files goes through DataManager.Init instead, with a
 * path in a temporary folder.
 */
namespace Kestal.Tests.Config;

public class TableTests
{
    [Fact]
    public void ARepeatedKeyKeepsItsFirstRow()
    {
        // datas keeps all three rows, while Get(3) answers with the first of the two, whose cost
        // is 1. The empty row has no level and is found under 0.
        var table = DataUpgrades.DeSerialize(Json("""{"DataUpgrade":[{"level":3,"cost":1,"x":0},{"level":3,"cost":2},{}]}"""));

        Assert.Equal((3, 1), (table.datas.Count, table.Get(3)?.cost));
        Assert.NotNull(table.Get(0));
        Assert.Null(table.Get(4));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("""{"DataNpc":[]}""")]
    public void AFileThatIsMissingOrNotWholeIsRefusedByName(string? text)
    {
        using var folder = new TempFolder();
        // A null text leaves the file unwritten, which is the missing case. The last row is valid
        // JSON and is still refused.
        var path = text is null ? folder["config.json"] : folder.Write("config.json", text);
        Assert.Contains(path, Assert.Throws<InvalidDataException>(() => DataManager.Init(path)).Message);
    }

    [Fact]
    public void AStoryRequiresItsColumnsThatAreNotZeroInOrder()
    {
        // The columns stand in another order here than in the expected list, so the order comes
        // from the code and not from the text. The favor entry takes its npcId from npc_id.
        var story = DataStory.DeSerialize(Json("""{"npc_id":1002,"r1_type":2,"a_faver":5,"a_music":30,"a_fashion":4}"""));
        Assert.Equal(
            [
                new(StoryRequireType.Attribute, UserAttr.Fashion, 4),
                new(StoryRequireType.Attribute, UserAttr.Music, 30),
                new(StoryRequireType.Favor, UserAttr.Favor, 5, npcId: 1002),
                new StoryRequire(StoryRequireType.Special, UserAttr.None, 2),
            ],
            story.Requires);
    }

    [Fact]
    public void NarratorLinesAreFoundByTheirSection()
    {
        var dialogs = DataDialogs.DeSerialize(Json("""
            {"DataDialog":[{"id":1,"type":7,"npc_id":1299},{"id":2,"npc_id":1201},{"id":3,"type":7,"npc_id":1203}]}
            """));

        Assert.Equal([1, 3], dialogs.DialogsOfSection(12)!.Select(line => line.id));
        Assert.Null(dialogs.DialogsOfSection(13));
    }

    [Fact]
    public void AStoreProductOfAnotherPlatformIsSkipped()
    {
        var products = DataPurchaseItems.DeSerialize(Json("""
            {"DataPurchaseItem":[{"id":1,"platform":1,"product_id":"a"},{"id":2,"platform":2,"product_id":"a"}]}
            """));
        Assert.Equal(2, products.GetPlatformItem("a")?.id);
    }

    /// <summary>
    /// meta is a text that holds JSON of its own. An empty entry still counts, and a text of the
    /// wrong shape gives no rewards instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"rewardsList":[{"item_id":"101","item_count":5},{}]}""", 2)]
    [InlineData("[1]", 0)]
    [InlineData("oops", 0)]
    public void SocialRewardsAreReadFromTheirOwnText(string meta, int count) =>
        Assert.Equal(count, FaceBookData.DeSerialize(KJSONObject.CreateDict().Set("meta", meta)).GetRewards().Count);

    private static KJSONObject Json(string text) => KJSON.Deserialize(text, omitError: false)!;
}
