namespace Kestal.Tutorial;

/// <summary>What the tutorials are told of.</summary>
public enum TutoMsgType
{
    None = 0,
    GameLevelStarted = 1,
    SwapStart = 3,
    DoubleClickBomb = 5,
    GameStable = 6,
    NormalMsg = 12,
    GameLevelWin = 58,
    GameLevelFail = 59,
}
