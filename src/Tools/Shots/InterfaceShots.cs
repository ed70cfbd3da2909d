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
        Alone("notice", () => PopupUtils.Notice(string.Join("\n\n", Enumerable.Repeat(LostConnection, 6)))),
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
        "The post pigeon could not reach the town. Please check your connection and try again.",
        "信鸽没能飞到小镇。请检查网络连接，然后再试一次。");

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
