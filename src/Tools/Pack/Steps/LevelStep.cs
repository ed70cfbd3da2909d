/*
 * Gathers the level files into one data file. Read loads each level, holds its file name against
 * its id and checks it once for each seed. A fault stops the run, while a review remark only
 * becomes a warning.
 */
using Kestal.Match;

namespace Kestal.Tools;

/// <summary>Joins the level files, each named after its number, into "levels.db".</summary>
internal sealed class LevelStep : IPackStep
{
    public const string Folder = "Levels/";

    public void Run(PackJob job)
    {
        // ToList reads and checks the levels here, before the callback that writes the pack is
        // handed over.
        var levels = job.Take(Folder, ".json").Select(file => Read(file, job)).ToList();
        job.AddDataFile(LevelPack.FileName, path => LevelPack.Write(path, levels));
    }

    private static LevelConfig Read(SourceFile file, PackJob job)
    {
        var place = file.At(1);
        var level = Load(file);
        // Three digits at least: id 7 needs "007.json", id 1234 needs "1234.json".
        var name = FormattableString.Invariant($"{level.info.id.Value:000}.json");
        if (Path.GetFileName(file.FullPath) != name)
            throw place.Error($"id: level {level.info.id.Value} belongs in the file {name}.");

        foreach (var data in level.seeds.Select(seed => new LevelData(level.info, seed)))
        {
            if (LevelCheck.Faults(data).FirstOrDefault() is { } fault)
                throw place.Error(fault);

            job.Warnings.AddRange(LevelReview.Faults(data).Select(flaw => $"{place}: {flaw}"));
        }

        return level;
    }

    private static LevelConfig Load(SourceFile file)
    {
        try
        {
            return LevelConfig.Load(file.FullPath);
        }
        catch (InvalidLevelException error)
        {
            // The inner exception's message is preferred, with the outer one as fallback.
            throw file.At(1).Error(error.InnerException?.Message ?? error.Message);
        }
    }
}
