/*
 * Covers the lenient JSON reader, its writer and the outline that skims deep levels. Fixed rows
 * pin down which slips are accepted and which make the whole text invalid. Random containers are
 * written, read back and compared by AssertSame, or read both fully and as an outline and compared
 * by AssertOutline, which takes the full reading as its reference.
 */
using System.Text;
using CsCheck;

namespace Kestal.Tests.Core;

public class KJSONTests
{
    /// <summary>
    /// Random UTF-16 units can include control characters and lone surrogates, which the writer has
    /// to carry through.
    /// </summary>
    private static readonly Gen<string> AnyText = Gen.Char.Array[0, 8].Select(units => new string(units));

    private static readonly Gen<object?> AnyScalar = Gen.OneOf(
        Gen.Int[0, 0].Select(_ => (object?)null),
        Gen.Bool.Select(value => (object?)value),
        Gen.Long.Select(value => (object?)value),
        Gen.Double.Select(value => (object?)value),
        Gen.Float.Select(value => (object?)value),
        AnyText.Select(value => (object?)value));

    /// <summary>
    /// Commas may be missing or doubled, and text after the value is ignored. A repeated key keeps
    /// its first place with its last value, a stray } in a list reads as null, and an unknown
    /// escape such as \q is dropped.
    /// </summary>
    [Theory]
    [InlineData("# note\n{ // more\n \"a\": /* here too\n 1 } trailing", """{"a":1}""")]
    [InlineData("""{"a":1 "b":2,,}""", """{"a":1,"b":2}""")]
    [InlineData("""{"a":1,"b":2,"a":3}""", """{"a":3,"b":2}""")]
    [InlineData("""[1, 2.5 -3,,true,null,"x",}]""", """[1,2.5,-3,true,null,"x",null]""")]
    [InlineData("[007, .5, 5., 1.5e3, 1e5, 1E+20, 1E-05]", "[7,0.5,5,1500,100000,1E+20,1E-05]")]
    [InlineData("""["\u00E9\q\/\t"]""", """["\u00e9/\t"]""")]
    [InlineData("\"never closed", "\"never closed\"")]
    public void ReadsTheDialect(string text, string written) => Assert.Equal(written, KJSON.Serialize(KJSON.Deserialize(text)));

    /// <summary>
    /// One bad entry spoils everything: the oops inside a loses b as well. An unclosed object is an
    /// error, unlike the unclosed text above, and so is a number of twenty digits, which no long
    /// can hold.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"a":1""")]
    [InlineData("""{"a":}""")]
    [InlineData("""{"a":[1,oops],"b":2}""")]
    [InlineData("""[{"a" 1},2]""")]
    [InlineData("[1:2]")]
    [InlineData("[12abc]")]
    [InlineData("[99999999999999999999]")]
    [InlineData("""["\u12x4"]""")]
    [InlineData("""["\u12""")]
    public void BadTextIsNullWhenQuietAndAnErrorOtherwise(string text)
    {
        Assert.Null(KJSON.Deserialize(text));
        Assert.Throws<FormatException>(() => KJSON.Deserialize(text, omitError: false));
    }

    [Fact]
    public void AnErrorSaysWhereItIs()
    {
        const string text = "{\r\n\"a\":1,\r\n\"b\":nope,\r\n}";
        var error = Assert.Throws<FormatException>(() => KJSON.Deserialize(text, omitError: false));
        // "b":nope has eight characters, so column 9 is the comma where the bad word ends. Each
        // \r\n counts as one line break and is left out of the quoted line.
        Assert.Equal("Invalid JSON: (3:9) \"b\":nope,", error.Message);
    }

    /// <summary>
    /// Unlimited recursion would overflow the stack here, which .NET cannot catch, so the reader
    /// has to stop at some depth.
    /// </summary>
    [Fact]
    public void EndlessNestingIsInvalid() => Assert.Null(KJSON.Deserialize(new string('[', 1_000_000)));

    [Fact]
    public void WritesNumbersAsStoredFilesHaveThem()
    {
        object[] values = [3.0, 1f / 3, 1.0 / 3, double.NaN, float.NegativeInfinity, DayOfWeek.Friday, 'c'];
        // A float is written with 7 digits and a double with 15. NaN and the infinities have no
        // JSON form and become null.
        Assert.Equal("""[3,0.3333333,0.333333333333333,null,null,"Friday","c"]""", KJSON.Serialize(values));
        Assert.Equal("\"é\"", KJSON.Serialize("é", toUnicodeString: false));
    }

    [Fact]
    public void WhatIsWrittenReadsBack() => AnyContainer(depth: 3)
        .Sample(value => AssertSame(value, KJSON.Deserialize(value.ToString(), omitError: false)), iter: 500);

    [Fact]
    public void DamagedTextNeverRaisesWhenQuiet() =>
        Damage.Of("""{"a":[1,-2.5e3,"x\u00e9\n",{"b":null}], # note"""u8.ToArray().Concat("\n\"c\":true}"u8.ToArray()).ToArray())
            .Sample(bytes => { KJSON.Deserialize(Encoding.UTF8.GetString(bytes)); }, iter: 3000);

    [Fact]
    public void AnOutlineBuildsDownToItsDepthAndOnlyCountsWhatLiesBelow() => Gen.Select(AnyContainer(depth: 3), Gen.Int[0, 3])
        .Sample((value, depth) => AssertOutline(KJSON.Deserialize(value.ToString()), KJSON.Outline(value.ToString(), depth), depth));

    [Fact]
    public void AnOutlineSkimsTheDialect()
    {
        const string text = "{\"a\":[1,, // \"]\" and a comment\n\"b\\\"]\", {\"c\":[] ,}], \"d\":2}";
        var outline = KJSON.Outline(text, builtDepth: 1)!;
        // The skimmed list has three entries: 1, the text and the object. The brackets in the
        // comment and in the text must not close it, or d would be missed.
        Assert.Equal(3, Assert.IsType<KJSONSkimmed>(outline["a"]!.o).MostEntries);
        Assert.Equal(2, outline.GetInt("d"));
    }

    private static void AssertOutline(KJSONObject? full, KJSONObject? outline, int depth)
    {
        // Null and scalars, whose count is negative, are compared directly at any depth.
        if (full is not { count: >= 0 })
        {
            Assert.Equal(full?.o, outline?.o);
            return;
        }

        if (depth == 0)
        {
            // At the depth limit a container is replaced by the largest entry count found in it or
            // anywhere below.
            Assert.Equal(MostEntries(full), Assert.IsType<KJSONSkimmed>(outline?.o).MostEntries);
            return;
        }

        Assert.Equal(full.dict?.Keys.ToArray(), outline?.dict?.Keys.ToArray());
        // Zip stops at the shorter side, so the counts must be compared first.
        Assert.Equal(full.count, outline!.count);
        Assert.All(EntriesOf(full).Zip(EntriesOf(outline)), pair => AssertOutline(pair.First, pair.Second, depth - 1));

        static int MostEntries(KJSONObject json) =>
            EntriesOf(json).OfType<KJSONObject>().Where(entry => entry.count >= 0).Select(MostEntries).Append(json.count).Max();
    }

    /// <summary>
    /// Only for containers: a scalar has neither list nor dict and would throw.
    /// </summary>
    private static IEnumerable<KJSONObject?> EntriesOf(KJSONObject json) => json.list ?? [.. json.dict!.Values];

    private static Gen<KJSONObject> AnyContainer(int depth)
    {
        // Depth falls by one at each level, and at 0 only scalars are left, which ends the
        // recursion.
        var entry = depth == 0 ? AnyScalar : Gen.OneOf(AnyScalar, AnyContainer(depth - 1).Select(json => (object?)json));
        return Gen.OneOf(
            entry.Array[0, 4].Select(items => KJSONObject.CreateList(items)),
            Gen.Select(AnyText, entry).Array[0, 4].Select(members =>
                members.Aggregate(KJSONObject.CreateDict(), (json, member) => json.Set(member.Item1, member.Item2))));
    }

    private static void AssertSame(KJSONObject? written, KJSONObject? read)
    {
        Assert.Equal(written?.dict?.Keys.ToArray(), read?.dict?.Keys.ToArray());
        Assert.Equal(written?.list?.Count, read?.list?.Count);
        // Digits are lost in writing, so finite numbers may differ by a millionth of their size.
        // Those that are not finite were written as null and must read back so.
        if (written?.o is float or double)
            Assert.True(double.IsFinite(written.d) ? Math.Abs(written.d - read!.d) <= Math.Abs(written.d) * 1e-6 : read is null);
        else if (written?.count >= 0)
            Assert.All(EntriesOf(written).Zip(EntriesOf(read!)), pair => AssertSame(pair.First, pair.Second));
        else
            Assert.Equal(written?.o, read?.o);
    }
}
