namespace Kestal.Story;

/// <summary>Authoring: an output of a node leads to the target node.</summary>
public readonly record struct GraphWire(int Node, int Output, int Target);
