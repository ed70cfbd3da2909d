using Kestal.Match;

namespace Kestal.Tools;

/// <summary>Joins the level files, numbered from 1 in the order of their names, into "levels.db".</summary>
internal sealed class LevelStep : IPackStep
{
    public const string Folder = "Levels/";

    public void Run(PackJob job)
    {
        var levels = job.Take(Folder, ".json").Select((file, index) => Read(file, index + 1, job)).ToList();
        job.AddDataFile(LevelPack.FileName, path => LevelPack.Write(path, levels));
    }

    private static LevelConfig Read(SourceFile file, int number, PackJob job)
    {
        var place = file.At(1);
        var level = Load(file);
        if (level.info.id.Value != number)
            throw place.Error($"id: this is level {number} by the order of the files, not {level.info.id.Value}.");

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
            throw file.At(1).Error(error.InnerException?.Message ?? error.Message);
        }
    }
}
