namespace Kestal.Match;

/// <summary>The bomb. Its explosion belongs to its blast, since butterflies drop bombs that have no piece.</summary>
public sealed class BombView : SpecialView;
