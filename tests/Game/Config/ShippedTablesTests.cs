/*
 * Checks the game's built-in tables and the texts made from them: items, shop entries, sign-in
 * days, amounts and answer options. The tests read shared data and change none of it.
 */
namespace Kestal.Tests.Config;

public class ShippedTablesTests
{
    public ShippedTablesTests() => TestGame.Boot();

    private static DataManager Tables => DataManager.Instance;

    [Fact]
    public void EveryItemHasItsTextsAndPictures() => Assert.All(Enumerable.Range(ZentiItems.Coin, 9), id =>
    {
        var item = Tables.dataItems.Get(id)!;
        Assert.True(Utils.IsLangNotEmpty(item.name, item.Name_i18n) && Utils.IsLangNotEmpty(item.desc, item.Desc_i18n));
        Assert.All([item.img, item.samesizeImg], picture => Assert.NotNull(SpritePackManager.Instance.GetFrom(picture)));
    });

    [Fact]
    public void TheShopSellsEachBoosterAndToolUnderItsOwnId()
    {
        // Boosters and tools have separate shop ids; the row found there must lead back to the
        // matching item.
        Assert.All([MatchBringType.Bomb_Hor, MatchBringType.Color, MatchBringType.DoubleSquare], booster =>
            Assert.Equal(ZentiItems.FromBombBring(booster), Tables.dataItemShops.Get(Utils.GetShopId(booster))?.item_id));
        Assert.Equal(ZentiItems.PropMagic, Tables.dataItemShops.Get(Utils.GetShopId(MagicToolType.MagicWand))?.item_id);
        Assert.Equal(ZentiItems.PropGlove, Tables.dataItemShops.Get(Utils.GetShopId(MagicToolType.Glove))?.item_id);
    }

    [Fact]
    public void TheLastDayOfTheSignInHasTwoAwards() =>
        Assert.Equal([1, 1, 1, 1, 1, 1, 2], SignInConfig.BuiltIn.configs.Select(day => day.awards.Count));

    /// <summary>
    /// Coins get a thousands separator and other items do not. Infinite energy is counted in
    /// seconds: 1800 / 60 gives 30 min, and 5400, an hour and a half, shows as 1 hour.
    /// </summary>
    [Theory]
    [InlineData(ZentiItems.Coin, 25, "×25")]
    [InlineData(ZentiItems.Coin, 1500, "×1,500")]
    [InlineData(ZentiItems.PropMagic, 1500, "×1500")]
    [InlineData(ZentiItems.InfinitEnergy, 1800, "30 min")]
    [InlineData(ZentiItems.InfinitEnergy, 5400, "1 hour")]
    [InlineData(ZentiItems.InfinitEnergy, 86_400, "24 hours")]
    public void AmountsAreShownAsCountsCoinsOrDurations(int id, int count, string text) =>
        Assert.Equal(text, Utils.ItemDisplayNum(id, count));

    [Fact]
    public void NamesMadeFromKeysHaveTexts()
    {
        // 90,000 seconds are 25 hours, hence 1d 1h.
        Assert.Equal(("21 April", "1d 1h"), (Utils.TomelDate("4/21"), StringUtil.ShortTimeStr(90_000)));
        // A name that still starts with k. is a key for which no text was found.
        Assert.DoesNotContain(
            [
                .. Utils.AllDomains.Select(Utils.DomainName),
                .. Enum.GetValues<UserAttr>().Select(Utils.NameOfAttr),
                .. Enum.GetValues<DressStyle>().Select(Utils.NameOfDressStyle),
                .. Enum.GetValues<DressColor>().Select(Utils.NameOfColor),
            ],
            (string name) => name.StartsWith("k.", StringComparison.Ordinal));
    }

    [Fact]
    public void AnAnswerWithoutATextIsNoOption()
    {
        var row = DataChoose.DeSerialize(KJSON.Deserialize("""{"op1":"k.ui_art","op1_type":4,"op3":"k.ui_music"}""")!);
        // The row has no second answer, so the third moves up to second place; its missing type is
        // read as 0.
        Assert.Equal([new("Art", 4, ""), new ChooseOption("Music", 0, "")], Utils.GetOptions(row));
    }
}
