/*
 * Takes the wardrobe through one visit in three steps: wearing a dress, choosing one to compose,
 * and composing it. Each shot clicks on the page the last one left open, so they must run in this
 * order.
 */
using Kestal.Dress;
using Kestal.Player;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The wardrobe: dressing up, the compose mode with a dress held twice, and the dress that composing makes.</summary>
public sealed class WardrobeShots : ShotSet
{
    /// <summary>A player a few levels in, past the wardrobe's lessons.</summary>
    private const int PastTheLessons = 4;

    /// <summary>
    /// Dress ids with how many of each the player gets; 1110 and 2230 are held twice, which the
    /// compose shots need.
    /// </summary>
    internal static readonly (int Cid, int Count)[] Held = [(1110, 2), (2150, 1), (2230, 2), (3320, 1), (3460, 1), (4170, 1), (2370, 1)];

    public override IReadOnlyList<Shot> Shots =>
    [
        new("wardrobe-dress", game =>
        {
            game.EnterGame();
            UserDataReader.Info.levelInfo.level = PastTheLessons;
            // The level and the dresses go into the record before the wait for the home page, so
            // they are in place when the wardrobe opens.
            foreach (var (cid, count) in Held)
                UserDataWriter.package_add(cid, count);
            game.WaitForHome();
            WidgetData.Create().ExitAll().Push();
            game.RunFor(1);
            Widgets.Instance.SetDefault();
            game.RunFor(2);
            game.Click("Clothers/Main/Button");
            // Current may still be null after the click, and the mode alone is not enough: the
            // page must also have finished changing before an item is clicked.
            game.RunUntil(() => ClothersPage.Current is { Mode: ClothersPage.ShowType.Dress, IsChanging: false });
            game.Click("ClothCategory_1/Clothers/ClothItem_0");
            game.RunFor(0.6f);
        }),
        new("wardrobe-compose", game =>
        {
            game.Click("MainContent/ButtonToCompose/btn_show_compose");
            game.RunUntil(() => ClothersPage.Current is { Mode: ClothersPage.ShowType.Compose, IsChanging: false });
            game.Click("ClothCategory_0/Clothers/ClothItem_0");
            game.RunFor(0.8f);
        }),
        new("wardrobe-compose-result", game =>
        {
            // Composes the dress picked in the shot before.
            game.Click("RootCompose/Left/btncompose");
            game.RunFor(1.2f);
        }),
    ];
}
