namespace Kestal.Story;

/// <summary>A node record with checks of its own, such as the rows, characters, faces and keys that it names.</summary>
public interface ILintedNode
{
    /// <summary>Reports each fault of the record through <see cref="IGraphLint.Fault"/>.</summary>
    void Lint(IGraphLint lint);
}
