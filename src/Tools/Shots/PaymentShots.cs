using Kestal.Shop;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The question that the simulated store asks when a pack of the coin shop is bought, over the shop.</summary>
public sealed class PaymentShots : ShotSet
{
    public override IReadOnlyList<Shot> Shots =>
    [
        new("simulated-payment", game =>
        {
            game.EnterGame();
            game.WaitForHome();
            PopupUtils.Shop();
            game.RunFor(1.5f);
            game.Click("UiShopGood(Clone)/Buy");
            game.RunUntil(() => game.World.Find("PopupSimulatedPayment(Clone)") is not null);
            game.RunFor(1);
        }),
    ];
}
