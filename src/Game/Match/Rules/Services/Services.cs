namespace Kestal.Match;

/// <summary>The registry of a level's services. It holds none yet.</summary>
public sealed class Services;
