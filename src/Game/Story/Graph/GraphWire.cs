namespace Kestal.Story;

/// <summary>Authoring: output <paramref name="Output"/> of node <paramref name="Node"/> leads to node <paramref name="Target"/>.</summary>
public readonly record struct GraphWire(int Node, int Output, int Target);
