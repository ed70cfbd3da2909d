namespace Kestal.Tools;

/// <summary>A level file that a source makes is what that source makes now: nobody changed one without the other.</summary>
internal sealed class LevelSourceRule : ILintRule
{
    public IEnumerable<string> Check(LintSubject subject) =>
        from made in LevelSources.MakeAll(subject.ContentFolder)
        where LevelSources.IsStale(made)
        select $"{made.FilePath}(1): This is not what {Path.GetFileName(made.SourcePath)} makes; run pack, and edit the source.";
}
