namespace Kestal.Tools;

/// <summary>Runs every rule over a content folder and the code that uses it.</summary>
public static class Linter
{
    private static readonly ILintRule[] Rules =
    [
        new ResourceRule(),
        new ComponentRule(),
        new TextRule(),
        new TableRule(),
        new PreloadRule(),
        new NameRule(),
        new CallRule(),
        new GraphRule(),
        new RoadRule(),
        new LevelSourceRule(),
        new LessonRule(),
        new ScheduleRule(),
    ];

    public static List<string> Check(string contentFolder, string codeFolder, string packFolder)
    {
        // Templates are made of scene objects, which need a world.
        using var world = World.IsRunning ? null : new World(new HeadlessHost());
        try
        {
            var job = new Packer(contentFolder, packFolder).Prepare();
            var subject = new LintSubject(job, SourceFile.AllIn(contentFolder), CodeLine.AllIn(codeFolder));
            return [.. job.Warnings.Concat(Rules.SelectMany(rule => rule.Check(subject))).Distinct()];
        }
        catch (Exception failure) when (ContentFaults.Of(failure) is { } faults)
        {
            return [.. faults];
        }
    }
}
