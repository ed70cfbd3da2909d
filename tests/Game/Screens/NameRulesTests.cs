/*
 * Tests that NameRules.Filter drops forbidden characters and stops at the weighted length limit,
 * and that wide characters count twice.
 */
namespace Kestal.Tests.Screens;

public class NameRulesTests
{
    /// <summary>
    /// A character is taken while the weight so far is below 16, so fifteen letters still admit one
    /// wide character and end at 17.
    /// </summary>
    [Theory]
    [InlineData("a!b", "ab")]
    [InlineData("Anna,（Rose）.", "AnnaRose")]
    [InlineData("abcdefghijklmnopq", "abcdefghijklmnop")]
    [InlineData("玫瑰花园的小小公主殿下", "玫瑰花园的小小公")]
    [InlineData("abcdefghijklmno花园", "abcdefghijklmno花")]
    [InlineData("a😀b", "ab")]
    public void TypingKeepsOnlyWhatANameMayHold(string typed, string kept)
    {
        // Types one char at a time at the end of the text; a returned '\0' means refused, so both
        // halves of an emoji drop out.
        var name = typed.Aggregate("", (text, added) => NameRules.Filter(text, text.Length, added) is var put and not '\0'
            ? text + put
            : text);
        Assert.Equal(kept, name);
    }

    [Theory]
    [InlineData("Rose", 4)]
    [InlineData("玫瑰", 4)]
    [InlineData("Ｒose", 5)]
    public void WideCharactersCountTwice(string name, int length) => Assert.Equal(length, NameRules.WeightedLength(name));
}
