namespace Kestal.Core;

/// <summary>A container that an outline walked past: the most entries that it or any container within it holds.</summary>
public sealed record KJSONSkimmed(int MostEntries);
