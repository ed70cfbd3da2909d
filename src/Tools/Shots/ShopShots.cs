using Kestal.Assets;
using Kestal.Player;
using Kestal.Shop;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The shops, the energy popup in each of its states, and the award displays.</summary>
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
        Opened("shop-award-pieces", ShowPieces),
    ];

    private static Transform Top => UIManager.Instance.Group[UILayerNames.Top].Transform;

    private static Shot Opened(string name, Action open) => new(name, game =>
    {
        Popups.Instance.CloseAll();
        game.RunFor(1);
        open();
        game.RunFor(1.5f);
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
        var screen = AssetsUtil.GetUiNormal<UIGotAward>("UIGotAward.prefab", Top);
        screen.Init([new(ZentiItems.Coin, 250), new(ZentiItems.InfinitEnergy, 7200), new(ZentiItems.PropMagic, 1)]);
        screen.Show();
    }

    private static void ShowPieces()
    {
        Place<UIGiftBox>(-380, -60);
        Place<UIGiftBox>(-140, -60).Open(opened: null);
        Place<KeyIcon>(80, -120);
        Place<UISpecialOfferItem>(200, -120).Init(UiShopGood.GetGoodImg(2)!, "5,500", isMove: true);

        var key = Place<UIKeyTip>(380, -120);
        key.SetTip(I18n.LangUtil.Get("k.ui_GotAward_Title"));
        key.OnKeyTipClicked();

        var tip = Place<UIAwardTip>(0, 0);
        tip.Init([
            new(UIAwardType.Gift, ZentiItems.Coin, 250),
            new(UIAwardType.Gift, ZentiItems.InfinitEnergy, 1800),
            new(UIAwardType.Cloth, 1501, 1, 3),
        ]);
        tip.Show(new Vector3(200, 80, 0));
    }

    private static T Place<T>(float x, float y)
        where T : Component
    {
        var piece = AssetsUtil.GetUiNormal<T>($"{typeof(T).Name}.prefab", Top);
        piece.Transform.LocalPosition = new Vector3(x, y, 0);
        return piece;
    }
}
