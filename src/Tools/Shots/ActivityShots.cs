using Kestal.Activities;
using Kestal.Assets;
using Kestal.Core;
using Kestal.I18n;
using Kestal.Match;
using Kestal.Player;
using Kestal.Screens;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>
/// The bank, the sale and the discounts as a player of level 6 meets them at home: their introductions one after another,
/// their icons in the right column, the bank ready to be bought with its help, the result of a purchase both ways, the
/// screen that says an activity is complete, and the bank's badge on the screen of a won level.
/// </summary>
public sealed class ActivityShots : ShotSet
{
    private const int Level = 6;
    private const string Bank = "PopupActivityBank(Clone)";

    public override IReadOnlyList<Shot> Shots =>
    [
        new("activity-bank-intro", game =>
        {
            game.EnterGame();
            game.WaitForHome();
            StartSteps.PassTheLastHomeLessons();
            StartSteps.PassTheGuidedStories();
            UserDataReader.Info.levelInfo.level = Level;
            UserDataReader.Info.signInfo.lastSignInDayEnd = TimeUtil.GetUTCTimestamp(TimeUtil.GetDayEnd(TimeUtil.Now));
            game.RunUntil(() => ActivityManager.Instance.GetActivity<BankActivity>() is not null);
            UserEvtResolver.Instance.Resolve(_ => { });
            game.RunUntil(() =>
            {
                // The kinds that a level-6 player meets before the bank introduce themselves first.
                if (Popups.Instance.topPopup?.GetComponent<ActivityPopup>() is { } earlier and not PopupActivityBank)
                    earlier.popup.Close();
                return game.World.Find(Bank) is not null;
            });
            game.RunFor(2);
        }),
        new("activity-sale-intro", game =>
        {
            game.Click($"{Bank}/Close");
            game.RunUntil(() =>
            {
                // Ovela's gifts introduce themselves between the bank and the sale.
                if (Popups.Instance.topPopup?.GetComponent<PopupOvelaGifts>() is { } gifts)
                    gifts.popup.Close();
                return game.World.Find("PopupActivityLimitedTimeSale(Clone)") is not null;
            });
            game.RunFor(2);
        }),
        Next("activity-discounts-intro", "PopupActivityLimitedTimeSale(Clone)", "PopupActivityDiscounts(Clone)"),
        new("activity-home-icons", game =>
        {
            game.Click("PopupActivityDiscounts(Clone)/Close");
            game.RunUntil(() => !Popups.Instance.HasPopup);
            game.RunFor(2);
        }),
        new("activity-bank-ready", game =>
        {
            ActivityManager.Instance.GetActivity<BankActivity>()!.MUserData.CoinGot = 420;
            game.Click("ActBankIcon(Clone)");
            game.RunUntil(() => game.World.Find(Bank) is not null);
            game.RunFor(2);
        }),
        new("activity-bank-help", game =>
        {
            game.Click($"{Bank}/Help");
            game.RunFor(1.2f);
        }),
        new("activity-result-success", game =>
        {
            Popups.Instance.CloseAll();
            game.RunFor(1);
            PopupUtils.ActPurchaseResult(SalePack.ResultSprite, Shop.StoreRequestResultType.Success,
                LangUtil.Format(PopupActivityLimitedTimeSale.GoodsKey, "800"), onClose: null);
            game.RunFor(1);
        }),
        new("activity-result-failed", game =>
        {
            Popups.Instance.CloseAll();
            game.RunFor(1);
            PopupUtils.ActPurchaseResult(
                SpritePackManager.Instance.GetFrom(Atlas.Act_PiggyBank, PopupActivityBank.ResultPicture), Shop.StoreRequestResultType.Cancel,
                LangUtil.Format(PopupActivityBank.GoodsKey, "900"), onClose: null);
            game.RunFor(1);
        }),
        new("activity-complete", game =>
        {
            Popups.Instance.CloseAll();
            game.RunFor(1);
            var screen = AssetsUtil.GetUiNormal<UIActivityComplete>(
                UIActivityComplete.Template, UIManager.Instance.Group[UILayerNames.Top].Transform);
            screen.Init((int)ActivityType.HANDCRAFT_PARTY);
            screen.Show();
            game.RunFor(2.5f);
        }),
        new("activity-bank-badge", game =>
        {
            Popups.Instance.CloseAll();
            game.RunFor(1);
            // The shot wins the level without a move, so no lesson may be under way on its board.
            StartSteps.PassTheLevelLessons();
            GameSceneManager.Instance.ChangeScene(SceneType.Match, new MatchSceneParam(Level));
            game.RunUntil(() => ZentiMatch.IsInstantiated && ZentiMatch.Instance.HasBoard);
            game.RunFor(3);
            // A winning move would have taken the hint away before the win screen came.
            ZentiMatch.Instance.Contexts.game.moveTipEntity?.Get<MoveTipController>()?.StopMoveTip();
            ZentiMatch.Instance.StopMatch(StopReason.LevelWin);
            game.RunUntil(() => game.World.FindComponent<ActivityCollect>() is not null);
            game.RunFor(2.5f);
        }),
    ];

    private static Shot Next(string name, string leaving, string coming) => new(name, game =>
    {
        game.Click($"{leaving}/Close");
        game.RunUntil(() => game.World.Find(coming) is not null);
        game.RunFor(2);
    });
}
