using Kestal.Assets;
using Kestal.Player;
using Kestal.Shop;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>
/// The shops, the energy popup in each of its states, and the award displays but the award tip, which opens only over the
/// story book's cards and is drawn there.
/// </summary>
public sealed class ShopShots : ShotSet
{
    public override IReadOnlyList<Shot> Shots =>
    [
        new("shop-counters", game =>
        {
            game.EnterGame();
            game.RunFor(4);
            SetCakes(3);
            game.RunFor(1);
        }),
        Opened("shop-packs", () => PopupUtils.Shop()),
        new("shop-failure", game => BuyFirstPack(game, answer: "Cancel")),
        new("shop-success", game =>
        {
            game.Click("PopupPurchaseResult(Clone)/Ok");
            BuyFirstPack(game, answer: "Ok");
        }),
        new("shop-success-coins", game =>
        {
            game.Click("PopupPurchaseResult(Clone)/Ok");
            game.RunFor(0.45f);
        }),
        new("shop-success-counted", game => game.RunFor(1.5f)),
        Opened("shop-item", () => PopupUtils.PopupBuyItem(1002)),
        Opened("shop-item-hard", () => PopupUtils.PopupBuyItem(2001, hardMode: true)),
        Opened("shop-energy-some", () => OpenEnergy(cakes: 3)),
        Opened("shop-energy-full", () => OpenEnergy(cakes: 5)),
        Opened("shop-energy-none", () => OpenEnergy(cakes: 0)),
        Opened("shop-energy-unlimited", () =>
        {
            UserDataService.debug_ResetLimitnessEnergy(7000);
            PopupUtils.Energy();
        }),
        Opened("shop-awards", ShowAwards),
        new("shop-awards-flying", game =>
        {
            game.Click("UIGotAward(Clone)");
            game.RunFor(1.1f);
        }),
        new("shop-awards-landing", game => game.RunFor(0.5f)),
        // Caught while its lid lifts away with the bow, beside the heroine rather than over her.
        Opened("shop-award-gift", () => Place<UIGiftBox>(230, 10).Open(opened: null), seconds: GiftLidLifting),
        // The key's tip opens below the town's sign and beside the heroine.
        Opened("shop-award-key", () =>
        {
            Place<KeyIcon>(100, -170);
            var key = Place<UIKeyTip>(260, -170);
            key.SetTip(I18n.LangUtil.Get("k.ui_GotAward_Title"));
            key.OnKeyTipClicked();
        }),
        Opened("shop-award-offer", () => Place<UISpecialOfferItem>(-250, 60).Init(UiShopGood.GetGoodImg(2)!, "5,500", isMove: true)),
    ];

    private const string PlacedPrefix = "Shown ";

    /// <summary>The gift's lid is off the box and not yet faded.</summary>
    private const float GiftLidLifting = 0.85f;

    private static Transform Top => UIManager.Instance.Group[UILayerNames.Top].Transform;

    /// <summary>Shows one thing alone: the popups close, and the pieces that an earlier shot placed go.</summary>
    private static Shot Opened(string name, Action open, float seconds = 1.5f) => new(name, game =>
    {
        Popups.Instance.CloseAll();
        foreach (var placed in Top.Children.Where(child => child.SceneObject.Name.StartsWith(PlacedPrefix, StringComparison.Ordinal)).ToList())
            placed.SceneObject.Destroy();
        game.RunFor(1);
        open();
        game.RunFor(seconds);
    });

    private static void SetCakes(int cakes)
    {
        UserDataReader.Info.packageInfo.cake = cakes;
        UserDataReader.Info.energyInfo.lastRecoverUTCTime = UserDataReader.Now;
    }

    private static void OpenEnergy(int cakes)
    {
        SetCakes(cakes);
        PopupUtils.Energy();
    }

    private static void BuyFirstPack(GameDriver game, string answer)
    {
        game.Click("UiShopGood(Clone)/Buy");
        game.Click($"PopupSimulatedPayment(Clone)/{answer}");
        game.RunUntil(() => game.World.Find("PopupPurchaseResult(Clone)") is not null);
        game.RunFor(0.7f);
    }

    private static void ShowAwards()
    {
        UIGotAward.AwardData[] awards = [new(ZentiItems.Coin, 250), new(ZentiItems.InfinitEnergy, 7200), new(ZentiItems.PropMagic, 1)];
        var screen = AssetsUtil.GetUiNormal<UIGotAward>("UIGotAward.prefab", Top);
        screen.Init(awards);
        screen.OnSaveAward = () => UserDataService.AddAward(awards.Select(award => AwardConf.CreateItem(award.cid, award.cnt)));
        screen.Show();
    }

    private static T Place<T>(float x, float y)
        where T : Component
    {
        var piece = AssetsUtil.GetUiNormal<T>($"{typeof(T).Name}.prefab", Top);
        piece.Transform.LocalPosition = new Vector3(x, y, 0);
        piece.SceneObject.Name = PlacedPrefix + typeof(T).Name;
        return piece;
    }
}
