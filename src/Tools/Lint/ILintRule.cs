namespace Kestal.Tools;

/// <summary>One kind of check. <see cref="Linter"/> lists the rules.</summary>
public interface ILintRule
{
    /// <summary>Each fault found, beginning with its file and line.</summary>
    IEnumerable<string> Check(LintSubject subject);
}
