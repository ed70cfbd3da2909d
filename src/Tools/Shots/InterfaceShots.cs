using Kestal.Assets;
using Kestal.Core;
using Kestal.I18n;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The popups and overlays that every feature shares, with sample texts, over the home page.</summary>
public sealed class InterfaceShots : ShotSet
{
    public override IReadOnlyList<Shot> Shots =>
    [
        Alone("message", () => PopupUtils.SimplePopupBox(LostConnection)),
        Alone("input", () => PopupUtils.SimpleInput(Sample("Gift code", "兑换码"), null)),
        Alone("notice", () => PopupUtils.Notice(Bulletins)),
        new("interface-notice-end", game =>
        {
            game.Pointer.Wheel("Page", -10);
            game.RunFor(1);
        }),
        Alone("stacked", () =>
        {
            PopupUtils.Notice(LostConnection);
            PopupUtils.SimpleSelect(LanguageManager.Instance.Get("k.level_quit_tip"), null);
        }),
        Alone("tip-and-continue", () =>
        {
            // The prompt only comes with a screen of its own, which clears the home page's buttons away first.
            WidgetData.Create().ExitAll().Set();
            UIManager.Instance.ShowTip(LostConnection, duration: 1.2f);
            var prompt = ZentiPool.Instance.Spawn<UIContinue>(new PrefabUIPath("Elements/UIContinue"));
            prompt?.Show(UIManager.Instance.Group.Transform);
        }, seconds: 0.35f),
        Alone("toast", () => AssetsUtil.GetUiNormal<Toast>("ToastPanel.prefab", UIManager.Instance.Group[UILayerNames.Top].Transform)
            .Show(Sample("Your tea is ready in the garden.", "花园里的茶已经备好了。")), seconds: 0.6f),
        new("interface-loading", game =>
        {
            game.RunFor(4);
            UIManager.Instance.ShowLoading();
            game.RunFor(0.9f);
        }),
    ];

    private static string LostConnection => Sample(
        "The post pigeon lost its way.\nPlease check your connection and try again.",
        "信鸽在路上迷路了。\n请检查网络连接后再试一次。");

    /// <summary>What the publisher's notice holds on a day after an update: a few announcements, each a short paragraph.</summary>
    private static string Bulletins => Sample(
        """
        Spring has come to the town! Until the end of the month every level you win brings a spring flower for the salon's window.

        The new chapter is open: Margaret's garden party is waiting, with twenty new levels and three new dresses to try on.

        On Saturday from two to four in the morning the post office closes for repairs; your progress is kept and you can play on as usual.

        Thank you for your letters! The tea room's cakes now bake a little faster, and the book's pages turn more smoothly.
        """,
        """
        春天来到小镇啦！本月底之前，每通过一关，都能为沙龙的橱窗添一朵春花。

        新章节开放了：玛格丽特的花园茶会正等着你，还有二十个新关卡和三件等你试穿的新裙子。

        周六凌晨两点到四点邮局停业维修，进度不受影响，游戏照常进行。

        谢谢大家的来信！茶室的蛋糕现在烤得快了一些，书页也翻得更顺了。
        """);

    private static string Sample(string english, string chinese) => LanguageManager.Instance.CurrLang == "zh" ? chinese : english;

    /// <summary>Shows one thing alone over the home page, as a player meets it.</summary>
    private static Shot Alone(string name, Action show, float seconds = 1) => new($"interface-{name}", game =>
    {
        if (!Pages.Instance.IsIn(Pages.Main))
            game.EnterGame();
        Popups.Instance.CloseAll();
        game.World.FindComponent<UIContinue>()?.Hide();
        WidgetData.Create().EnterDefault().Set();
        game.RunFor(2);
        show();
        game.RunFor(seconds);
    });
}
