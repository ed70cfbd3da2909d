using System.Text;
using System.Text.RegularExpressions;

namespace Kestal.LevelEditor;

/// <summary>Reads and writes the level file that the editor edits, with the comment lines above its first brace.</summary>
public static class LELevelFile
{
    private const string TempSuffix = ".saving";
    private const string MadeBefore = "Made by pack from ";
    private const string MadeAfter = ": change that, not this.";
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private static readonly Regex MadeLine = new(
        $@"^\s*//\s*{Regex.Escape(MadeBefore)}(?<source>.+?){Regex.Escape(MadeAfter)}\s*$", RegexOptions.Multiline);

    /// <summary>The level and the comment lines that stand before its first brace.</summary>
    /// <exception cref="InvalidLevelException">The file cannot be read, or is no level.</exception>
    public static (LevelConfig Level, string Head) Read(string path) => InvalidLevelException.Naming(path, () =>
    {
        var text = LevelFileText.Read(path);
        return (LevelConfig.Parse(text), HeadOf(text));
    });

    /// <summary>The text that a save writes: the head, then the whole level as compact JSON with "\u" escapes.</summary>
    public static string TextOf(LevelConfig level, string head) => head + KJSON.Serialize(level.ToJson(), toUnicodeString: true);

    /// <summary>Writes beside the file first and then puts it in place, so a failed write leaves the old file whole.</summary>
    /// <exception cref="IOException">The file cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or the file may not be written.</exception>
    public static void Write(string path, string text)
    {
        var temporary = path + TempSuffix;
        try
        {
            PrivateFile.WriteAllBytes(temporary, Utf8.GetBytes(text));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (FileUtil.IsFileError(error))
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
            throw;
        }
    }

    /// <summary>
    /// What the file keeps that the designer may not expect: a bookrack without books is left out, and so is a round or
    /// special entry whose limit per round or in the level is unset; a palette goal without colours has nothing to collect.
    /// </summary>
    public static IEnumerable<string> SaveWarnings(LevelConfig level) =>
        level.info.targets.Where(goal => goal.type.Value == ItemType.Palette && goal.other.Value.Length == 0)
            .Select(_ => LangUtil.Get("k.editor_warn_palette_goal"))
            .Concat(Enumerable.Range(0, level.seeds.Count)
                .SelectMany(grade => GradeWarnings(level.seeds[grade]).Select(note => InGrade(level, grade, note))));

    private static IEnumerable<string> GradeWarnings(LevelSeedConfig seed)
    {
        foreach (var cell in seed.gridConfig.AllCells.Where(cell => !cell.IsHole && cell.isBookrack.Value && cell.bookCnt.Value < 1))
            yield return LangUtil.Format("k.editor_warn_bookrack", LevelCheckText.CellInEditorWords(cell.Pos));

        foreach (var generator in seed.genGodConfig.generators)
        {
            var dropped = generator.condRound.rounds.Cast<SpawnEntry>().Concat(generator.condSpecial.specials)
                .Where(entry => entry.maxSpawnPerRound.Value == SpawnEntry.Unset || entry.maxSpawnTotal.Value == SpawnEntry.Unset)
                .Select(entry => LEUtil.PieceName(entry.type.Value, entry.subType.Value)).ToList();
            if (dropped.Count > 0)
                yield return LangUtil.Format("k.editor_warn_unset_limit", generator.id.Value,
                    string.Join(LangUtil.Get("k.editor_warn_list_join"), dropped));
        }
    }

    /// <summary>
    /// The design faults of every grade, each marked with its grade where the level has more than one. An unset limit is left
    /// to <see cref="SaveWarnings"/>, which says what the file then keeps.
    /// </summary>
    public static IEnumerable<string> Faults(LevelConfig level) =>
        from grade in Enumerable.Range(0, level.seeds.Count)
        let data = new LevelData(level.info, level.seeds[grade])
        let unset = LevelCheckText.InEditorWords(() => LevelReview.UnsetLimits(data.seed)).ToHashSet()
        from fault in LevelCheckText.InEditorWords(() => LevelReview.Faults(data))
        where !unset.Contains(fault)
        select InGrade(level, grade, fault);

    /// <summary>A note led by the name of its grade, which a level of one grade leaves out.</summary>
    private static string InGrade(LevelConfig level, int grade, string note) => level.seeds.Count > 1
        ? LangUtil.Format("k.editor_note_in_grade", LEUtil.NameOf((LevelGrade)grade), note)
        : note;

    /// <summary>The comment by which the packer marks a level file that it writes from a source, beside the file.</summary>
    public static string MadeFrom(string source) => MadeBefore + source + MadeAfter;

    /// <summary>The source that the next build writes the file from again, when the head names one that is there.</summary>
    public static string? SourceOf(string path, string head)
    {
        if (MadeLine.Match(head) is not { Success: true } made)
            return null;

        var source = Path.GetFullPath(made.Groups["source"].Value, Path.GetDirectoryName(Path.GetFullPath(path))!);
        return File.Exists(source) ? source : null;
    }

    /// <summary>The lines before the first brace, where every line is a comment or blank.</summary>
    public static string HeadOf(string text)
    {
        var brace = text.IndexOf('{', StringComparison.Ordinal);
        if (brace <= 0)
            return "";

        var head = text[..brace];
        var lines = head.Split('\n');
        var isComment = lines.All(line => line.Trim() is "" || line.TrimStart().StartsWith("//", StringComparison.Ordinal));
        return isComment ? head : "";
    }
}
