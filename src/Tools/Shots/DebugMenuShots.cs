using Kestal.Core;
using Kestal.DevTools;

namespace Kestal.Tools;

/// <summary>The debug menu of a debug run with the debug button on: the home one slid open beside its button column.</summary>
public sealed class DebugMenuShots : ShotSet
{
    public override IReadOnlyList<Shot> Shots =>
    [
        new("debug-home-menu", game =>
        {
            Env.Settings = Env.Settings with { Mode = RunningMode.DEBUG };
            GameConfig.RuntimeDebugBtnEnable = true;
            game.EnterGame();
            game.WaitForHome();

            // The home canvas was attached before the switch was set; a player would see the menu after a level.
            DebugMenu.Instance!.SceneObject.SetActive(true);
            DebugMenu.Instance.Open();
            game.RunFor(1);
        }),
        new("debug-home-player", game =>
        {
            DebugMenu.Instance!.items.OfType<DebugCommonMenuItem>().Single().OnClick();
            game.RunFor(0.5f);
        }),
        new("debug-home-basic", game =>
        {
            DebugMenu.Instance!.items.OfType<DebugBasicItem>().Single().OnClick();
            game.RunFor(0.5f);
        }),
    ];
}
