using Kestal.Core;
using Kestal.Match;
using Kestal.Player;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The screens around a level, in their normal and hard looks.</summary>
public sealed class LevelScreenShots : ShotSet
{
    private const int NormalLevel = 2;
    private const int HardLevel = 20;

    private static PlayMatchInfo Play => ZentiMatch.Instance.PlayMatchInfo;

    public override IReadOnlyList<Shot> Shots =>
    [
        new("screens-all-done", game =>
        {
            game.EnterGame();
            Show(game, PopupUtils.AllLevelComplete);
        }),
        new("screens-start-locked", game => Show(game, () => PopupUtils.EnterGame(1))),
        new("screens-start", game =>
        {
            UserDataService.AddAndSaveForTutorial(MatchBringType.Bomb_Hor, 3);
            UserDataService.AddAndSaveForTutorial(MatchBringType.Color, 2);
            UserDataService.AddAndSaveForTutorial(MatchBringType.DoubleSquare, 0);
            Show(game, () => PopupUtils.EnterGame(NormalLevel));
            game.Click("PropSelectItem_0");
            game.RunFor(1);
        }),
        new("screens-start-hard", game => Show(game, () => PopupUtils.EnterGame(HardLevel))),
        .. InLevel(NormalLevel, ""),
        .. InLevel(HardLevel, "-hard"),
    ];

    private static IEnumerable<Shot> InLevel(int level, string look) =>
    [
        new($"screens-options{look}", game =>
        {
            Popups.Instance.CloseAll();
            game.RunFor(6);
            GameSceneManager.Instance.ChangeScene(SceneType.Match, new MatchSceneParam(level));
            game.RunFor(8);
            game.Click("GameOption/Root/Toggle");
            game.RunFor(0.5f);
            game.Click("GameOption/Root/Music");
            game.RunFor(1);
        }),
        new($"screens-quit{look}", game =>
        {
            game.Click("GameOption/Root/Toggle");
            Play.targets[0].Left = 0;
            Show(game, () => PopupUtils.GameExit(Play, null, null));
        }),
        new($"screens-no-shuffle{look}", game => Show(game, () => PopupUtils.Shuffle(Play, null))),
        new($"screens-out-of-moves{look}", game => Show(game, () => PopupUtils.StepOver(Play, null, null))),
        new($"screens-paying{look}", game =>
        {
            game.Click("PopUpStepOver(Clone)/Content/Continue/Button");
            game.RunFor(0.4f);
        }),
        new($"screens-out-of-moves-again{look}", game =>
        {
            game.RunFor(2);
            if (level == HardLevel)
                Play.BuyStep();
            Show(game, () => PopupUtils.StepOver(Play, null, null));
        }),
        new($"screens-advice{look}", game =>
            Show(game, () => PopupUtils.RecommendBombBring(MatchBringType.Color, level == HardLevel, _ => { }))),
        new($"screens-try-again{look}", game => Show(game, () => PopupUtils.TryAgain(Play, [MatchBringType.Color], null, null))),
        new($"screens-win{look}", game =>
        {
            Popups.Instance.CloseAll();
            ZentiMatch.Instance.StopMatch(StopReason.LevelWin);
            game.RunFor(1.6f);
        }),
        new($"screens-win-star{look}", game => game.RunFor(3.5f)),
        new($"screens-win-flight{look}", game =>
        {
            game.Click("UILevelComplete(Clone)");
            game.RunFor(0.95f);
        }),
    ];

    private static void Show(GameDriver game, Func<BasePopup?> open)
    {
        Popups.Instance.CloseAll();
        game.RunFor(1);
        open();
        game.RunFor(1.6f);
    }
}
