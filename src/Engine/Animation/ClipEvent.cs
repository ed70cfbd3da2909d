namespace Kestal.Engine;

/// <summary>A named moment of a clip, in seconds from its start.</summary>
public readonly record struct ClipEvent(string Name, float Time);
