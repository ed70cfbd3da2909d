namespace Kestal.LevelEditor;

/// <summary>Turns level files of the old data, whose boxes counted their strength the other way round, into new ones.</summary>
public static class LEBoxConversion
{
    private const int Reversed = 4;
    private static readonly string[] Skipped = [".DS_Store"];
    private static readonly string[] SkippedParts = [".meta", "levels.db"];

    /// <summary>Converts every level file of one folder into another, and lists the files that could not be read.</summary>
    /// <exception cref="ArgumentException">The two folders are the same.</exception>
    public static IReadOnlyList<string> Convert(string source, string destination)
    {
        if (Path.GetFullPath(source).TrimEnd('/') == Path.GetFullPath(destination).TrimEnd('/'))
            throw new ArgumentException("The new files would replace the old ones: give another folder.", nameof(destination));

        Directory.CreateDirectory(destination);
        var failures = new List<string>();
        foreach (var file in Directory.GetFiles(source).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file);
            if (Skipped.Contains(name) || SkippedParts.Any(part => name.Contains(part, StringComparison.Ordinal)))
                continue;

            KLog.D("开始转换 >>> [{0}]", name);
            try
            {
                var (level, head) = LELevelFile.Read(file);
                Flip(level);
                var target = Path.Combine(destination, name);
                LELevelFile.Write(target, LELevelFile.TextOf(level, head));
                KLog.D("写到 <<< {0}", target);
            }
            catch (Exception error) when (error is InvalidLevelException || FileUtil.IsFileError(error))
            {
                failures.Add($"{name}: {error.Message}");
            }
        }

        return failures;
    }

    /// <summary>Strengths 1 and 3 of each box change places; 2 stays.</summary>
    public static void Flip(LevelConfig level)
    {
        foreach (var cell in level.seeds.SelectMany(seed => seed.gridConfig.AllCells))
        {
            if (cell.Piece is { type.Value: ItemType.Box, subType.Value: >= 1 and < Reversed } box)
                box.subType.Value = Reversed - box.subType.Value;
        }
    }
}
