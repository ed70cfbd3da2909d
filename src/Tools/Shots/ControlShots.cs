/*
 * Lays out a panel of kit controls above the home page, then works them, for two pictures. LayOut
 * places the parts and leaves them standing; Use places nothing and finds them again by name or
 * component type, so it must run after LayOut in the same world. Place gives each part the name
 * that those lookups go by.
 */
using Kestal.Assets;
using Kestal.Core;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The kit's controls on one panel over the home page, at rest and then in use.</summary>
public sealed class ControlShots : ShotSet
{
    /// <summary>
    /// Serves both as a dropdown option and as the name Use looks up in the opened list, so the two
    /// must stay the same text.
    /// </summary>
    private static string Cake => ShotTexts.InLanguage("Cake", "蛋糕");

    public override IReadOnlyList<Shot> Shots =>
    [
        new("kit-controls", LayOut),
        new("kit-controls-used", Use),
    ];

    private static void LayOut(GameDriver game)
    {
        game.EnterGame();
        game.WaitForHome();
        Popups.Instance.CloseAll();
        game.RunFor(2);
        WidgetData.Create().ExitAll().Push();
        UIMask.Instance.In(Popup.Alpha);
        var canvas = UIManager.Instance.Group[UILayerNames.Top].Transform;
        var panel = Place("Panel", canvas, 0, 0);
        panel.Transform.Box.Size = new Vector2(880, 540);
        var title = panel.GetComponentInChildren<Text>()!;
        title.Content = ShotTexts.InLanguage("Controls", "控件");
        title.SceneObject.AddComponent(new Gradation { isMid = false, color = Color.Parse("#ffd24a") });

        Place("GrowingBar", canvas, -190, 140).RequireComponent<UIProgress>().IsShowNum = true;
        Place("Slider", canvas, -190, 70);
        Place("Switch", canvas, -310, 0);
        Place("Dropdown", canvas, -140, 0).RequireComponent<Dropdown>().Options = [ShotTexts.InLanguage("Tea", "茶"), Cake, ShotTexts.InLanguage("Roses", "玫瑰")];
        Place("TextField", canvas, 190, 140);

        var rows = Place("ScrollList", canvas, 190, -50).RequireComponent<ScrollView>().Content.Transform;
        var column = rows.SceneObject.RequireComponent<ColumnLayout>();
        (column.Padding, column.Spacing) = (new Padding(28, 16, 12, 16), 22);
        for (var row = 1; row <= 8; row++)
            Place("CounterPill", rows, 0, 0).GetComponentInChildren<Text>()!.Content = $"{row}00";

        var bar = World.Current.FindComponent<UIProgress>()!;
        bar.Set(0.2f);
        bar.SetNum(2, 10);
        game.RunFor(1);
    }

    private static void Use(GameDriver game)
    {
        var bar = game.World.FindComponent<UIProgress>()!;
        bar.Grow(0.7f, 0.5f);
        // Five steps of 0.1 s last 0.5 s, so the count from 2 to 7 ends well within the one-second
        // run below.
        bar.GrowNum(7, 10, times: 5, secPerTime: 0.1f);
        game.Pointer.Drag("Slider", new Vector2(60, 0));
        game.Pointer.Click("Switch");
        game.Pointer.Wheel("ScrollList", -0.5f);
        game.Pointer.Click("TextField");
        game.Pointer.Type(ShotTexts.InLanguage("Zenti Town", "Zenti 小镇"));
        game.Pointer.Click("Dropdown");
        // The option can be looked up here because the click above has opened the dropdown; before
        // that the lookup may return null.
        game.Pointer.MoveTo(game.World.Find(Cake)!.Transform.ScreenCenter());
        game.RunFor(1);
    }

    private static SceneObject Place(string kitPart, Transform parent, float x, float y)
    {
        var part = ResManager.Instance.Find<SceneObject>($"Kit/{kitPart}")!.Instantiate(parent);
        // Replaces the name the instance came with, so that the pointer calls in Use can say
        // "Slider" or "Switch".
        part.Name = kitPart;
        part.Transform.Box.AnchoredPosition = new Vector2(x, y);
        return part;
    }
}
