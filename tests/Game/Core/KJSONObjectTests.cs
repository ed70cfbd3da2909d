/*
 * Checks how KJSONObject converts values, keeps its order and shares its entries. Holding wraps
 * one value under the key v, so a conversion test needs only the value's JSON text.
 */
namespace Kestal.Tests.Core;

public class KJSONObjectTests
{
    private static KJSONObject Holding(string value) => KJSON.Deserialize($$"""{"v":{{value}}}""")!;

    /// <summary>
    /// A null that is present gives the default. Halves round to the even neighbour, so 2.5 gives 2
    /// and 3.5 gives 4.
    /// </summary>
    [Theory]
    [InlineData("null", -1)]
    [InlineData("true", 1)]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    [InlineData("\" 7 \"", 7)]
    public void AGetterConvertsWhatIsPresent(string value, int expected) =>
        Assert.Equal(expected, Holding(value).GetInt("v", -1));

    [Theory]
    [InlineData("3000000000", typeof(OverflowException))]
    [InlineData("\"12.5\"", typeof(FormatException))]
    [InlineData("[]", typeof(InvalidCastException))]
    public void AGetterRefusesWhatItCannotConvert(string value, Type error) =>
        Assert.Throws(error, () => Holding(value).GetInt("v"));

    [Fact]
    public void TrueReadsAsCapitalisedText() => Assert.Equal("True", Holding("true").GetString("v"));

    [Fact]
    public void KeysKeepTheirOrderThroughEdits()
    {
        var json = KJSONObject.CreateDict().Set("c", 1).Set("b", 2).Set("a", 3);
        json.Remove("c");
        // d goes to the end, b keeps its place with the new value, and renaming a moves it behind
        // d.
        json.Set("d", 4).Set("b", 5).ChangeKeyName("a", "z");
        Assert.Equal("""{"b":5,"d":4,"z":3}""", json.ToString());
    }

    [Fact]
    public void AListIsPaddedUpToTheIndexThatIsSet() =>
        Assert.Equal("[null,null,1,2]", KJSONObject.CreateList().Set(2, 1).Set(-1, 9).Add(2).ToString());

    [Fact]
    public void EntriesAreSharedButACloneIsNot()
    {
        var inner = KJSONObject.CreateList();
        var outer = KJSONObject.CreateDict().Set("a", inner).Set("b", inner);
        var clone = outer.Clone();
        inner.Add(1);

        Assert.Equal("""{"a":[1],"b":[1]}""", outer.ToString());
        Assert.Equal("""{"a":[],"b":[]}""", clone.ToString());
        // The clone copies inner once for each key, so its two lists are no longer the same. An
        // object that holds nothing equals null through its own operator.
        Assert.True(outer["a"] == outer["b"] && clone["a"] != clone["b"] && new KJSONObject() == null);
    }
}
