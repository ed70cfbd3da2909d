namespace Kestal.Match;

/// <summary>Whether the board's rules run: not yet, now, or no longer.</summary>
public enum MatchState { Empty, Start, Stoped }

/// <summary>Why a play was asked to stop.</summary>
public enum StopReason { None, StepOver, ShuffleFailed, LevelWin, UserExit }

/// <summary>How a play ended.</summary>
public enum GameResult { None, Success, Failed }

/// <summary>Why a play was lost.</summary>
public enum FailedReason { None, StepOver, UserExit, ShuffleFail }
