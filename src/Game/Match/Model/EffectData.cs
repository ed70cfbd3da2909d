namespace Kestal.Match;

/// <summary>Describes a line effect to its view.</summary>
public abstract record EffectData;

/// <summary>The streak of a stripe or cross; the tail says which trail it shows.</summary>
public sealed record EffectBombLine(Int2 center, Dir dir, int tail) : EffectData;

/// <summary>The streak of a full colour bottle; the distance is in cells.</summary>
public sealed record EffectColorBottleLine(Int2 center, Dir dir, int color, float distance, int tail) : EffectData;
