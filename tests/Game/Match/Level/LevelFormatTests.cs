/*
 * Checks how the JSON of a level file becomes a LevelConfig and goes back to text. Tests of single
 * fields hand text to Read, which skips the file, so their messages start with the field. Tests of
 * size and file kind go through LevelConfig.Load, whose messages start with the path. Several
 * tests replace a fragment of EveryKey, so that text and the fragments must stay in step.
 */
using System.Diagnostics;

namespace Kestal.Tests.Match;

public class LevelFormatTests
{
    /// <summary>
    /// The keys stand in the order in which they are written out, since the round trip compares
    /// plain text. The null entries in conds, items, rands and rounds must come back as null and
    /// not be dropped. Line breaks are removed before comparing, but a space left inside the text
    /// would not be.
    /// </summary>
    private const string EveryKey = """
        {"info":{"id":7,"moves":20,"targets":[{"type":19,"sub":1,"count":2,"other":"1234"},{"type":1,"sub":6,"count":9}],
        "priorities":[{"type":5,"collect":95,"normal":1}],"mode":2,"bomb":0},
        "seeds":[{"id":7,"grids":{"row":1,"col":2,"cells":[{"type":0},
        {"type":2,"dgravity":1,"gravity":3,"sign":2,"genId":3,"gentype":1,"isexit":true,"puzzle":4,
        "wrapper":{"type":2,"conds":[{"type":1,"subtype":2,"cnt":5},null]},"gateway":1,"gatewayid":2,"link":"0,1",
        "isbookrack":true,"bookcnt":6,"painting":3,"palettetype":2,"palettecolor":12345,"isgiftbox":true,"giftboxhp":2,"wall":9,
        "items":[{"type":14,"sub":2,"layer":1},
        {"type":11,"sub":3,"extra":"2015","area":1,"lineindex":2,"carrytype":1,"carrycnt":1,
        "attachtype":21,"attachsubtype":2},null]}],
        "rands":[{"type":8,"sub":1,"cnt":3,"extra":2101},null],"arearands":[{"area":1,"cnt":2}],"paintingplans":["1,2"]},
        "weights":[{"type":1,"sub":2,"weight":40}],
        "gengod":{"generators":[{"id":3,"g_default":{"limits":[{"maxLimit":2,"maxSpawnPerRound":1,"maxSpawnTotal":8,
        "item":{"type":8,"subType":1,"extra":2101},"weight":5,"reductionRate":0.5}]},
        "g_round":{"rounds":[{"item":{"type":7,"subType":1},"initCountDown":[4,2],"minInterval":1,"maxInterval":3,
        "maxSpawnPerRound":1,"maxSpawnTotal":3},null]},"g_queue":{"cycle":2,"queue":[{"type":1,"sub":3,"extra":2101}]},
        "g_special":{"specials":[{"item":{"type":7,"subType":1},"maxGenLimit":1,"maxSpawnPerRound":1,"maxSpawnTotal":4,
        "maxGenTotal":2}]}}]}}]}
        """;

    [Fact]
    public void EveryKeyIsReadAndWrittenBackInOrder() =>
        Assert.Equal(EveryKey.ReplaceLineEndings(""), Read(EveryKey).ToJson().ToString());

    [Fact]
    public void AbsentKeysTakeTheirDefaults()
    {
        var level = Read("""
            {"info":{"targets":[{}]},"seeds":[{"grids":{"row":1,"col":1,"cells":[{"items":[null,{"type":1}]}]},"weights":[]}]}
            """);
        var seed = level.seeds[0];

        Assert.Equal(
            """{"id":0,"moves":0,"targets":[{"type":0,"sub":0,"count":0}],"priorities":[]}""", level.info.ToJson().ToString());
        // The info written above has no bomb key, yet the value reads as Bomb_Hor, so this default
        // does not show in the text.
        Assert.Equal(MatchBringType.Bomb_Hor, level.info.bomb.Value);
        // A missing cell type and a missing item sub type become 1, while the sub type of a target
        // becomes 0. The two given items are filled up with null to three, and the leading null
        // keeps its place.
        Assert.Equal("""{"type":1,"items":[null,{"type":1,"sub":1},null]}""", seed.gridConfig.cells[0][0].ToJson().ToString());
        Assert.Equal([1, 2, 3, 4, 5, 6], seed.weightConfigs.Select(weight => weight.subType.Value));
        Assert.Equal(
            """{"generators":[{"id":1,"g_default":{},"g_round":null,"g_queue":null,"g_special":null}]}""",
            seed.genGodConfig.ToJson().ToString());
        Assert.Equal(36, new LevelSeedConfig().Clone().gridConfig.AllCells.Count());
    }

    /// <summary>
    /// Renaming a key makes it missing. With row 2 and col 2 the grid needs four cells, but
    /// EveryKey gives two. Messages are compared by their start, which leaves the end of the wall
    /// message open.
    /// </summary>
    [Theory]
    [InlineData("\"targets\":", "\"goals\":", "info.targets: is missing")]
    [InlineData("\"row\":1", "\"row\":2", "seeds[0].grids.cells: 2 do not fill 2 rows of 2")]
    [InlineData("{\"type\":0}", "null", "seeds[0].grids.cells[0]: must not be null")]
    [InlineData("{\"type\":0}", "7", "seeds[0].grids.cells[0]: must be an object")]
    [InlineData("\"wall\":9", "\"wall\":\"high\"", "seeds[0].grids.cells[1].wall: ")]
    [InlineData("\"initCountDown\"", "\"wait\"", "seeds[0].gengod.generators[0].g_round.rounds[0].initCountDown: is missing")]
    public void ABadFieldIsNamed(string good, string bad, string message) =>
        Assert.StartsWith(message, Assert.Throws<InvalidLevelException>(() => Read(EveryKey.Replace(good, bad))).Message);

    /// <summary>Cells of the wrong kind show that they were not read: the sizes are refused first.</summary>
    [Theory]
    [InlineData("1000", 1000, 1_000_000, "{}", "grids: 1000 x 1000 is larger than 12 x 9")]
    [InlineData("13", 9, 117, "7", "grids: 13 x 9 is larger than 12 x 9")]
    [InlineData("9", 2_000_000_000_000, 1, "{\"items\":\"none\"}", "grids: 9 x 2000000000000 is larger than 12 x 9")]
    [InlineData("2.5e9", 1, 1, "[]", "grids: 2500000000 x 1 is larger than 12 x 9")]
    [InlineData("12", 9, LevelSizes.MaxEntries + 1, "{}", "cells: 109 entries in one list are more than a level holds (108)")]
    public void AFileLargerThanABoardIsRefusedBeforeItsCellsAreRead(string cols, long rows, int count, string cell, string fault)
    {
        using var folder = new TempFolder();
        // The cells come before row and col in the text, so the sizes must be found without
        // reading the cells first. Had a cell such as 7 been read, the message would name that
        // cell instead. The last case has sizes that fit, 12 x 9 = 108, and so reaches the limit
        // on list length with 109 entries.
        var path = folder.Write("large.json", $$"""
            {"info":{"id":1,"moves":9,"targets":[{"type":1,"sub":1,"count":9}]},
            "seeds":[{"grids":{"cells":[{{string.Join(',', Enumerable.Repeat(cell, count))}}],"row":{{rows}},"col":{{cols}}},
            "weights":[]}]}
            """);

        Assert.Equal($"{path}: {fault}", Assert.Throws<InvalidLevelException>(() => LevelConfig.Load(path)).Message);
    }

    [Theory]
    [InlineData("-7", 7, "row: a board has at least 1 row, not -7")]
    [InlineData("0", 0, "row: a board has at least 1 row, not 0")]
    [InlineData("7", -1, "col: a board has at least 1 column, not -1")]
    public void ABoardWithNoRowsOrNoColumnsSaysSo(string rows, int cols, string fault)
    {
        using var folder = new TempFolder();
        // EveryKey still holds two cells here, so the sizes must be refused before the cells are
        // counted against them. With 0 rows and 0 columns the row is the one named, as it is
        // checked first.
        var path = folder.Write("small.json", EveryKey.Replace("\"row\":1,\"col\":2", $"\"row\":{rows},\"col\":{cols}"));

        Assert.Equal($"{path}: seeds[0].grids.{fault}", Assert.Throws<InvalidLevelException>(() => LevelConfig.Load(path)).Message);
    }

    /// <summary>Only a plain file is opened, and it is read no further than a level can be long: nothing else may end, or end in time.</summary>
    [Theory]
    [InlineData("folder", "is a folder, not a level file")]
    [InlineData("pipe", "is a pipe, not a level file: it is not read, for it might never end")]
    [InlineData("/dev/zero", "is a device, not a level file: it is not read, for it might never end")]
    [InlineData("large", "17 MB is more than a level file can be (16 MB)")]
    public async Task WhatIsNoPlainFileOfALevelsSizeIsNotRead(string kind, string fault)
    {
        using var folder = new TempFolder();
        var path = kind switch
        {
            "folder" => Directory.CreateDirectory(folder["level.json"]).FullName,
            "pipe" => Pipe(folder["level.json"]),
            "large" => folder.Write("level.json", EveryKey),
            _ => kind,
        };
        if (kind == "large")
        {
            using var file = new FileStream(path, FileMode.Open);
            // Setting the length makes the file one byte too long without writing 16 MB. The
            // message rounds up, so that one byte already reads as 17 MB.
            file.SetLength(LevelFileText.MostBytes + 1);
        }

        // Opening a pipe for reading can block until a writer comes, so the load runs on another
        // thread. If it hangs, WaitAsync throws after ten seconds and the test fails instead of
        // standing still.
        var reading = Task.Run(() => Assert.Throws<InvalidLevelException>(() => LevelConfig.Load(path)));
        try
        {
            var refusal = await reading.WaitAsync(TimeSpan.FromSeconds(10));
            Assert.Equal($"{path}: {fault}", refusal.Message);
        }
        finally
        {
            // A reader that waits on the pipe is let go, and sees it end.
            if (kind == "pipe" && !reading.IsCompleted)
                new FileStream(path, FileMode.Open, FileAccess.Write).Dispose();
        }
    }

    private static string Pipe(string path)
    {
        // This needs a system that has mkfifo. The exit code is checked so that a pipe that was
        // not made fails here and not as a puzzling message from Load.
        using var made = Process.Start("mkfifo", [path]);
        made.WaitForExit();
        Assert.Equal(0, made.ExitCode);
        return path;
    }

    [Fact]
    public void AListDeepInAGeneratorLongerThanAnyLevelNeedsIsRefused()
    {
        using var folder = new TempFolder();
        // This must match the queue entry in EveryKey to the letter, or Replace changes nothing
        // and the level loads without a refusal.
        const string entry = """{"type":1,"sub":3,"extra":2101}""";
        var queue = string.Join(',', Enumerable.Repeat(entry, LevelSizes.MaxEntries + 1));
        var path = folder.Write("long.json", EveryKey.Replace($"\"queue\":[{entry}]", $"\"queue\":[{queue}]"));

        Assert.Equal(
            $"{path}: generators: {LevelSizes.MaxEntries + 1} entries in one list are more than a level holds ({LevelSizes.MaxEntries})",
            Assert.Throws<InvalidLevelException>(() => LevelConfig.Load(path)).Message);
        // The unchanged text still loads from a file, which shows that the long queue alone caused
        // the refusal.
        Assert.Equal(EveryKey.ReplaceLineEndings(""), LevelConfig.Load(folder.Write("every.json", EveryKey)).ToJson().ToString());
    }

    private static LevelConfig Read(string json) => new(KJSON.Deserialize(json, omitError: false));
}
