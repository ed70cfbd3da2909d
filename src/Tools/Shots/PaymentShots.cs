using Kestal.Core;
using Kestal.Sdk;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The question that the simulated store asks.</summary>
public sealed class PaymentShots : ShotSet
{
    public override IReadOnlyList<Shot> Shots =>
    [
        new("simulated-payment", game =>
        {
            PopupUtils.Open<PopupSimulatedPayment>(nameof(PopupSimulatedPayment), popup => popup.Init("$4.99", _ => { }));
            game.RunFor(1);
        }),
    ];

    public override World Start(HeadlessHost host, Vector2 screenSize)
    {
        var world = ZentiApp.Boot(host, displaySize: screenSize);
        world.Tick(GameDriver.Step);
        world.Scenes.Load(SceneNames.Match);
        return world;
    }
}
