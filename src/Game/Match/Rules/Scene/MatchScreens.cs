namespace Kestal.Match;

/// <summary>What a level asks the player. It has no screens yet, so each is answered as if it had been closed.</summary>
internal static class MatchScreens
{
    public static void StepOver(PlayMatchInfo play, Action onContinue, Action onGiveUp) => onGiveUp();

    public static void Shuffle(PlayMatchInfo play, Action onExit) => onExit();

    public static void GameExit(PlayMatchInfo play, Action onExit, Action onContinue) => onContinue();

    public static void TryAgain(PlayMatchInfo play, MatchBringType booster, Action onExit, Action<MatchSceneParam> onTryAgain) =>
        onExit();

    public static void BuyBooster(PlayMatchInfo play, MatchBringType booster, Action<bool> onEnd) => onEnd(false);

    public static void RecommendBooster(PlayMatchInfo play, MatchBringType booster, Action<bool> onEnd) => onEnd(false);

    public static void LevelComplete(PlayMatchInfo play, Action onComplete) => onComplete();
}
