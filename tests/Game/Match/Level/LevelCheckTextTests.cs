/*
 * Checks how the messages of the level checks read in English and Chinese, both in the checks' own
 * words and in the editor's. LevelCheckText.English supplies the keys and the expected English,
 * and regular expressions pick out the numbered holes and leading field names. Language and
 * culture are shared state, so each test that changes them restores them in a finally block, even
 * when an assertion fails.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Kestal.Tests.Match;

public sealed partial class LevelCheckTextTests
{
    /// <summary>
    /// xUnit creates an instance for each test case, so one frame of the game runs before every
    /// case.
    /// </summary>
    public LevelCheckTextTests() => TestGame.Tick();

    [Fact]
    public void EveryMessageOfTheChecksReadsInEnglishAsTheToolsPrintItAndInChineseWithTheSameHolesAndNoEnglishWord()
    {
        var languages = LanguageManager.Instance;
        // ToDictionary reads all texts at once, before the switch. A lazy query would be evaluated
        // later and return Chinese.
        var english = LevelCheckText.English.Keys.ToDictionary(key => key, LangUtil.Get);
        languages.SwitchTo("zh");
        try
        {
            Assert.All(LevelCheckText.English, message =>
            {
                var chinese = LangUtil.Get(message.Key);
                Assert.Equal(message.Value, english[message.Key]);
                Assert.Equal(HolesOf(message.Value), HolesOf(chinese));
                // The holes are taken out first, because a hole such as {0:name} has ASCII letters
                // of its own.
                Assert.DoesNotContain(Hole().Replace(chinese, ""), char.IsAsciiLetter);
            });
        }
        finally
        {
            languages.SwitchTo("en");
        }
    }

    /// <summary>The editor's refusals name what it shows, never the field of the file that the checks' own words begin with.</summary>
    [Fact]
    public void EveryMessageOfTheChecksHasEditorsWordsWithTheSameHolesInBothLanguagesThatNameNoFieldOfTheFile()
    {
        var languages = LanguageManager.Instance;
        // As above, the English wording is gathered before the switch, here under the editor's key
        // for each message.
        var english = LevelCheckText.English.Keys.ToDictionary(key => key, key => LangUtil.Get(LevelCheckText.EditorKeyOf(key)));
        languages.SwitchTo("zh");
        try
        {
            Assert.All(LevelCheckText.English, message =>
            {
                var (inEnglish, inChinese) = (english[message.Key], LangUtil.Get(LevelCheckText.EditorKeyOf(message.Key)));
                Assert.Equal(HolesOf(message.Value), HolesOf(inEnglish));
                Assert.Equal(HolesOf(message.Value), HolesOf(inChinese));
                // A message that begins with no field of the file has nothing to look for, so this
                // step applies to the others alone.
                if (FileField().Match(message.Value) is { Success: true } field)
                    Assert.DoesNotContain(field.Value, inEnglish, StringComparison.Ordinal);
                Assert.DoesNotContain(Hole().Replace(inChinese, ""), char.IsAsciiLetter);
            });
        }
        finally
        {
            languages.SwitchTo("en");
        }
    }

    [Fact]
    public void AKindIsNamedInTheWordsOfTheLanguageShownAndEveryNumberInTheInvariantCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        // The shared invariant culture is read-only, so a clone is changed. With ~ as its minus
        // sign, a number formatted in the current culture would read ~2 instead of -2.
        var odd = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        odd.NumberFormat.NegativeSign = "~";
        CultureInfo.CurrentCulture = odd;
        LanguageManager.Instance.SwitchTo("zh");
        try
        {
            // The expected side passes -2 as text, which no culture can alter, while Say gets the
            // number and has to format it itself.
            Assert.Equal(
                LangUtil.Format("k.level_check_qin_sub_type", "-", "-2"), LevelCheckText.Say("k.level_check_qin_sub_type", "-", -2));
            Assert.Equal(LangUtil.Get("k.editor_itemtype_box"), LevelCheckText.NameOf(ItemType.Box));
            // A value that the enum does not define is named by its number.
            Assert.Equal("999", LevelCheckText.NameOf((ItemType)999));
            // A cell is worded through its own template, with x and y filled in separately, so no
            // bracketed pair may show up in the message.
            var cell = LevelCheckText.Say("k.level_check_at_items", new Int2(-3, 12));
            Assert.Contains(LangUtil.Format("k.level_check_cell", "-3", "12"), cell);
            Assert.DoesNotContain(cell, letter => "(),".Contains(letter));
        }
        finally
        {
            LanguageManager.Instance.SwitchTo("en");
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The editor names a piece with its sub type as its lists do, by a colour, a special kind or a phase, never by the
    /// number in the file.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void TheEditorNamesAPiecesSubTypeInTheWordsOfItsLists(string language)
    {
        // Switched before the expected names are built, because LangUtil answers in the language
        // in force at the time of the call.
        LanguageManager.Instance.SwitchTo(language);
        try
        {
            (CheckedPiece Piece, string Named)[] pieces =
            [
                (new(ItemType.Jelly, 1), PieceSub("k.editor_itemtype_jelly", LangUtil.Get("k.editor_colortype_red"))),
                (new(ItemType.Bomb, (int)BombType.Square), PieceSub("k.editor_itemtype_bomb", LangUtil.Get("k.editor_bombtype_square"))),
                (new(ItemType.Box, 2), PieceSub("k.editor_itemtype_box", LangUtil.Format("k.editor_phase", 2))),
                (new(ItemType.Carpet, 0), LangUtil.Get("k.editor_itemtype_carpet")),
            ];
            // Each kind has its own wording for the sub type: 1 is a colour for Jelly but 2 is a
            // phase for Box. Carpet with sub type 0 is named by its kind alone, without the
            // template that joins the two.
            Assert.All(pieces, each =>
            {
                var said = LevelCheckText.InEditorWords(() => [LevelCheckText.Say("k.level_check_weight_twice", each.Piece)]).Single();
                // The expected text is made by plain replacement in the raw template, so it does
                // not depend on the formatting under test.
                Assert.Equal(LangUtil.Get("k.level_fault_weight_twice").Replace("{0:name}", each.Named, StringComparison.Ordinal), said);
            });
        }
        finally
        {
            LanguageManager.Instance.SwitchTo("en");
        }

        static string PieceSub(string kind, string sub) => LangUtil.Format("k.editor_piece_sub", LangUtil.Get(kind), sub);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void TheEditorNamesACellByItsRowAndColumnCountedFromOneWhileTheChecksCountFromZero(string language)
    {
        LanguageManager.Instance.SwitchTo(language);
        try
        {
            var corner = new Int2(0, 0);
            // Say is called inside the lambda, while the editor's wording is in force. The same
            // call on the next line, outside it, gives the words of the checks.
            var inEditor = LevelCheckText.InEditorWords(() => [LevelCheckText.Say("k.level_check_at_items", corner)]).Single();
            var inFile = LevelCheckText.Say("k.level_check_at_items", corner);

            // Both numbers move by one: the corner (0, 0) reads as 1 and 1 in the editor and stays
            // 0 and 0 in the checks.
            Assert.Contains(LangUtil.Format("k.level_fault_cell", "1", "1"), inEditor);
            Assert.Contains(LangUtil.Format("k.level_check_cell", "0", "0"), inFile);
        }
        finally
        {
            LanguageManager.Instance.SwitchTo("en");
        }
    }

    /// <summary>What the screen shows that says the game will not open a level named on the command line.</summary>
    [Theory]
    [InlineData("""{"info": {"moves": 5}, "seeds": []}""", "k.level_check_missing")]
    [InlineData("""{"info": {"moves": 5, "targets": []}, "seeds": []}""", "k.level_check_no_seeds")]
    [InlineData("""{"info": {"moves": 5, "targets": []}, "seeds": [{"grids": {"row": 1, "col": 99, "cells": []}}]}""",
        "k.level_check_too_large")]
    public void InChineseALevelFileThatCannotBeReadIsRefusedInChinese(string text, string key)
    {
        // The rows are refused for different reasons: the first file has no targets, the second
        // has an empty list of seeds, and the third asks for 99 columns.
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Root, "refused.json");
        File.WriteAllText(path, text);
        LanguageManager.Instance.SwitchTo("zh");
        try
        {
            var refusal = Assert.Throws<InvalidLevelException>(() => LevelDataManager.Instance.GetLevelCfgByName(path)).Message;
            // The text before a template's first hole appears in the message unchanged, whatever
            // fills the holes. Split also returns captured groups, so element 0 is the piece that
            // can be relied on. The English opening must be absent as well.
            Assert.Contains(Hole().Split(LangUtil.Get(key))[0], refusal);
            Assert.DoesNotContain(Hole().Split(LevelCheckText.English[key])[0], refusal);
        }
        finally
        {
            LanguageManager.Instance.SwitchTo("en");
        }
    }

    /// <summary>
    /// A translation may reorder or repeat holes, so duplicates are dropped and the rest sorted:
    /// "{1} of {0}" and "{0}, {1}, {0}" both give 0 and 1. The order is by text, which is enough
    /// because both sides are sorted alike.
    /// </summary>
    private static string[] HolesOf(string text) =>
        [.. Hole().Matches(text).Select(hole => hole.Groups["index"].Value).Distinct().Order(StringComparer.Ordinal)];

    /// <summary>
    /// Matches {0} as well as {0:name} and captures the number alone, so both forms count as the
    /// same hole.
    /// </summary>
    [GeneratedRegex(@"\{(?<index>\d+)(:name)?\}")]
    private static partial Regex Hole();

    /// <summary>The field of the file that the checks' own words begin with, as in "genId of cell {0}: ".</summary>
    [GeneratedRegex(@"^[A-Za-z.]+( of cell \{\d\})?: ")]
    private static partial Regex FileField();
}
