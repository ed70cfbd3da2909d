namespace Kestal.Match;

/// <summary>A component of the match-wide events.</summary>
public sealed class EvtAttribute : ContextAttribute;

/// <summary>A component of layers, casts, tools and the match's shared state.</summary>
public sealed class GameAttribute : ContextAttribute;

/// <summary>A component of the global context, which is empty.</summary>
public sealed class GlobalAttribute : ContextAttribute;

/// <summary>A component of the player's clicks and swaps.</summary>
public sealed class InputAttribute : ContextAttribute;

/// <summary>A component of pieces.</summary>
public sealed class ItemAttribute : ContextAttribute;

/// <summary>A component of cells.</summary>
public sealed class SlotAttribute : ContextAttribute;
