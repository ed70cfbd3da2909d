/*
 * Gathers the calls that open level popups as static extension members of PopupUtils, so callers
 * write PopupUtils.StepOver and the like. Each passes the popup's name and, where it needs data, a
 * callback that fills it and hooks up its buttons. The results may be null, so callers have to
 * allow for no popup.
 */
using Kestal.Tasks;

namespace Kestal.Match;

/// <summary>The openers of the popups around a level.</summary>
public static class LevelPopups
{
    extension(PopupUtils)
    {
        /// <summary>None while a story runs, which a level would take the screen from.</summary>
        public static BasePopup? EnterGame(int level) => TaskManager.Instance.TaskContext is not null
            ? null
            : PopupUtils.Open<PopupEnterGame>("PopupEnterGame", start => start.Init(level));

        public static BasePopup? AllLevelComplete() => PopupUtils.Open<PopupAllLevelComplete>("PopupAllLevelComplete");

        // PopupStepOver calls this again after a visit to the shop, handing over the same match
        // and callbacks. The name string differs in case from the type, so nameof would not give
        // it.
        public static BasePopup? StepOver(PlayMatchInfo matchInfo, Action? onContinue, Action? onGiveup) =>
            PopupUtils.Open<PopupStepOver>("PopUpStepOver", offer =>
            {
                offer.Init(matchInfo);
                (offer.onContinueGame, offer.onGiveupGame) = (onContinue, onGiveup);
            });

        public static BasePopup? TryAgain(
            PlayMatchInfo info, IEnumerable<MatchBringType>? brings, Action? onExit, Action<MatchSceneParam>? onTryAgain) =>
            PopupUtils.Open<PopupTryAgain>("PopUpTryAgain", retry =>
            {
                retry.Init(info, brings);
                (retry.onExitGame, retry.onTryAgain) = (onExit, onTryAgain);
            });

        public static BasePopup? GameExit(PlayMatchInfo info, Action? onExit, Action? onContinue) =>
            PopupUtils.Open<PopupGameExit>("PopUpGameExit", question =>
            {
                question.Init(info);
                (question.onExitGame, question.onContinueGame) = (onExit, onContinue);
            });

        // Takes no way to continue, since the popup has leaving as its one outcome.
        public static BasePopup? Shuffle(PlayMatchInfo info, Action? onExit) =>
            PopupUtils.Open<PopupShuffleOver>("PopUpShuffleOver", notice =>
            {
                notice.Init(info);
                notice.onExitGame = onExit;
            });

        public static BasePopup? RecommendBombBring(MatchBringType bring, bool isHard, Action<bool> endcb) =>
            PopupUtils.Open<PopupRecommendBomb>("PopupRecommendBomb", advice =>
            {
                // Both outcomes end in one callback: true when the piece is used, false when the
                // popup is closed.
                advice.Init(bring, isHard);
                (advice.useCB, advice.closeCB) = (() => endcb(true), () => endcb(false));
            });
    }
}
