using Kestal.Assets;
using Kestal.Config;
using Kestal.Core;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The player's figure in each of her moods.</summary>
public sealed class AvatarShots : ShotSet
{
    private static readonly (string Clip, float X)[] Moods = [("common", -420), ("blink", -150), ("right", 150), ("sad", 420)];

    public override IReadOnlyList<Shot> Shots => [new("avatar-moods", ShowMoods)];

    public override World Start(HeadlessHost host, Vector2 screenSize)
    {
        var world = ZentiApp.Boot(host, displaySize: screenSize);
        world.Scenes.Load("Bare");
        return world;
    }

    private static void ShowMoods(GameDriver game)
    {
        foreach (var (clip, x) in Moods)
        {
            var figure = AssetsUtil.GetNpcUI((int)NPCType.Me, UIManager.Instance.Group[UILayerNames.Default].Transform);
            figure.Transform.LocalPosition = new(x, -300, 0);
            figure.Play(clip, isloop: false);
        }

        game.RunFor(1.1f);
    }
}
