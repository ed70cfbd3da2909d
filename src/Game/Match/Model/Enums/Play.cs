namespace Kestal.Match;

/// <summary>The phase of a touch.</summary>
public enum TouchType { None, Down, Up, Move }

/// <summary>The outcome of a swap.</summary>
public enum SwapResultType { Success, Failed }

/// <summary>The stages of the check for a board without moves.</summary>
public enum ShuffleStateType { Idle, NeedCheck, Shuffling }

/// <summary>The tools used during a level. The magic wand is the hammer.</summary>
public enum MagicToolType { None, MagicWand, Glove }

/// <summary>Who gave a booster: the player or the timed activity.</summary>
public enum BringFrom { None, User, Ovela }
