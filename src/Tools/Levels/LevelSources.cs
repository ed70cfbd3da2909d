using System.Globalization;
using Kestal.LevelEditor;

namespace Kestal.Tools;

/// <summary>The level sources in Levels/Sources/, each named after its number, and the level files that they make.</summary>
public static class LevelSources
{
    public const string Folder = "Sources";

    /// <summary>A level file as its source makes it.</summary>
    public sealed record Made(string SourcePath, string FilePath, string Text);

    /// <exception cref="ContentException">A source cannot be read or built.</exception>
    public static List<Made> MakeAll(string contentFolder)
    {
        var levels = Path.Combine(contentFolder, LevelStep.Folder);
        var folder = Path.Combine(levels, Folder);
        if (!Directory.Exists(folder))
            return [];

        return
        [
            .. Directory.GetFiles(folder, $"*{LevelSource.Extension}").Order(StringComparer.Ordinal).Select(path =>
            {
                var name = Path.GetFileNameWithoutExtension(path);
                if (!int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
                    throw new SourcePlace(path, 1).Error("A level source is named after its number, as in 061.level.");

                var source = LevelSource.Read(path, number);
                var comments = new[] { source.Idea, LELevelFile.MadeFrom($"{Folder}/{Path.GetFileName(path)}") };
                return new Made(path, Path.Combine(levels, $"{name}.json"), LevelFileWriter.Write(source.ToLevel(), comments));
            }),
        ];
    }

    /// <summary>Writes each level file that differs from what its source makes.</summary>
    /// <returns>How many were written.</returns>
    public static int WriteAll(string contentFolder)
    {
        var written = 0;
        foreach (var made in MakeAll(contentFolder).Where(IsStale))
        {
            File.WriteAllText(made.FilePath, made.Text);
            written++;
        }

        return written;
    }

    public static bool IsStale(Made made) => !File.Exists(made.FilePath) || File.ReadAllText(made.FilePath) != made.Text;
}
