namespace Kestal.Core;

/// <summary>The kinds of <see cref="ZentiEvent"/>. Codes from 1000 travel on the running match's bus.</summary>
public enum ZentiEventType
{
    None = 0,
    SceneChanged = 1,
    MatchStop = 1000,
    MatchStopped = 1001,
    MatchResume = 1002,
    Collect = 1003,

    /// <summary>Carries the key of the level target whose remaining count changed.</summary>
    CollectChanged = 1004,

    /// <summary>Carries the number of moves, whether they came from outside the board, and their world position.</summary>
    StepAdd = 1005,
    Stabled = 1006,
    TipRemoved = 1007,
    Shuffle = 1008,
    ShuffleFailed = 1009,
    StepUse = 1010,
    HammerCanceled = 1011,
    GloveCanceled = 1012,

    /// <summary>Carries the type of the tool.</summary>
    MagicToolUsed = 1013,
    PropFromActTriggered = 1014,
    AIOpen = 1015,
    AIClose = 1016,
    ShuffleEnd = 1017,
}
