/*
 * Plays the hand party and the award box through at home in one running game, one shot continuing
 * from where the last stopped. The first shot enters the game, waits for the activities and lets
 * their introductions open. The following ones write jelly counts and badge numbers into the
 * activity data, then click, tap or call the activity as a won level would. Two static badges are
 * shared between the badge shot and Complete, which clears the page for the closing screens. The
 * order of the shots therefore has to stay as it is.
 */
using Kestal.Activities;
using Kestal.Assets;
using Kestal.Core;
using Kestal.Match;
using Kestal.Player;
using Kestal.Screens;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>
/// The hand party and the award box as a player of level 8 meets them at home: their introductions, their icons in the left
/// column, a covered recipe breathing and filled, a gift box giving its awards and its tip, the refusal, the bucket of draws,
/// a box of awards, the icon's brush after a win, the two badges of a won level, and the screens that say each is complete.
/// </summary>
public sealed class HandPartyShots : ShotSet
{
    private const int Level = 8;
    /// <summary>
    /// Both names are used to find the popups and to tell when they have closed; the party's is
    /// also the start of its click paths.
    /// </summary>
    private const string Party = "PopUpHandPartyAct(Clone)";
    private const string Draw = "PopupActivityDraw(Clone)";

    public override IReadOnlyList<Shot> Shots =>
    [
        new("handbox-party-intro", game =>
        {
            game.EnterGame();
            game.WaitForHome();
            StartSteps.PassTheLastHomeLessons();
            StartSteps.PassTheGuidedStories();
            UserDataReader.Info.levelInfo.level = Level;
            UserDataReader.Info.signInfo.lastSignInDayEnd = TimeUtil.GetUTCTimestamp(TimeUtil.GetDayEnd(TimeUtil.Now));
            // This shot adds no schedule of its own, so it waits until the award box activity
            // exists before resolving the events that lead to the introductions.
            game.RunUntil(() => ActivityManager.Instance.GetActivity<AwardBoxActivity>() is not null);
            UserEvtResolver.Instance.Resolve(_ => { });
            game.RunUntil(() => game.World.Find(Party) is not null);
            game.RunFor(2);
        }),
        new("handbox-box-intro", game =>
        {
            game.Click($"{Party}/Close");
            game.RunUntil(() => game.World.Find(Draw) is not null);
            game.RunFor(2);
        }),
        new("handbox-home-icons", game =>
        {
            game.CloseTheActivityIntroductions();
            // The counts are written before the party popup opens in the next shot, so its recipes
            // show them from the start.
            Stock(ColorType.Red, 40);
            Stock(ColorType.Yellow, 64);
            Stock(ColorType.LightBlue, 9);
            ActivityManager.Instance.GetActivity<HandPartyActivity>()!.Data.badge = 1;
            game.RunFor(2.5f);
        }),
        new("handbox-party-ready", game =>
        {
            game.Click("ActHandPartyIcon(Clone)");
            game.RunUntil(() => game.World.Find(Party) is not null);
            game.RunFor(2.5f);
        }),
        new("handbox-party-making", game =>
        {
            // Taps the first recipe and stops after 1.2 seconds, while it is still being made. The
            // next shot waits for the award this same tap leads to.
            game.Click($"{Party}/Recipes/R0/HandPartyRecipeItem(Clone)/Content");
            game.RunFor(1.2f);
        }),
        new("handbox-party-gift-awards", game =>
        {
            game.RunUntil(() => game.World.Find("UIGotAward(Clone)") is not null);
            game.RunFor(1.5f);
        }),
        new("handbox-party-gift-tip", game =>
        {
            game.Click("UIGotAward(Clone)");
            // The popup refuses clicks until the award has been dealt with, so tapping a gift box
            // earlier would bring no tip.
            game.RunUntil(() => game.World.Find(Party)!.GetComponent<PopUpHandPartyAct>()!.IsClickEnabled);
            game.RunFor(1);
            TapGiftBox(game, 0);
        }),
        new("handbox-party-gift-tip-middle", game => TapGiftBox(game, 1)),
        new("handbox-party-gift-tip-last", game => TapGiftBox(game, 2)),
        new("handbox-party-refusal", game =>
        {
            game.Click($"{Party}/Recipes/R2/HandPartyRecipeItem(Clone)/Content");
            // The wait is short because the refusal is a passing message and would be gone in a
            // longer one.
            game.RunFor(0.4f);
        }),
        new("handbox-box-running", game =>
        {
            Popups.Instance.CloseAll();
            game.RunFor(1);
            var box = ActivityManager.Instance.GetActivity<AwardBoxActivity>()!;
            // The badge number is written first and the icon's data owner refilled after it, so
            // the icon is up to date before it is clicked.
            box.Data.badge = 1;
            ActBoxIcon.dataOwner.Refill();
            game.Click("ActBoxIcon(Clone)");
            game.RunUntil(() => game.World.Find(Draw) is not null);
            game.RunFor(2);
        }),
        new("handbox-box-award", game =>
        {
            Popups.Instance.CloseAll();
            game.RunFor(1);
            var box = ActivityManager.Instance.GetActivity<AwardBoxActivity>()!;
            // Stands in for a won level, so the popup shown next has a draw to play.
            box.OnLevelPassed();
            box.Show(resolver: null);
            // The box has to finish its draw before it takes a claim. Waiting for that state also
            // leaves the popup ready for the mask click that opens the next shot.
            game.RunUntil(() => game.World.Find(Draw)?.GetComponent<PopupActivityDraw>() is { TakesClaim: true });
            game.RunFor(1);
        }),
        new("handbox-box-icon-draws", game =>
        {
            game.World.Find(Draw)!.GetComponent<PopupActivityDraw>()!.OnMaskClicked();
            // The popup must be gone before the icon is pictured, because it would cover the home
            // page.
            game.RunUntil(() => game.World.Find(Draw) is null);
            game.RunFor(1);
            var box = ActivityManager.Instance.GetActivity<AwardBoxActivity>()!;
            box.OnLevelPassed();
            // Passes a resolver that does nothing, as no later step waits on this deal. The
            // picture comes 0.35 seconds in, while the icon is still moving.
            box.DealYourSelfPending(new Resolver(() => null));
            game.RunFor(0.35f);
        }),
        new("handbox-badges", game =>
        {
            // Lets the icon's movement from the shot before finish, so the badges are placed
            // beside icons at rest.
            game.RunFor(2);
            // Collects as a level would, keyed by item type and colour together, so that the
            // party's badge has amounts to show.
            ActivityManager.Instance.GetActivity<HandPartyActivity>()!.Collect(new Dictionary<int, int>
            {
                [ConfigUtil.GetKey(ItemType.Jelly, (int)ColorType.Red)] = 12,
                [ConfigUtil.GetKey(ItemType.Jelly, (int)ColorType.LightBlue)] = 9,
                [ConfigUtil.GetKey(ItemType.Jelly, (int)ColorType.Blue)] = 16,
            });
            var layer = UIManager.Instance.Group[UILayerNames.Top].Transform;
            // The order counts: index 0 is the party's badge and index 1 the box's, and the two
            // calls below place them by those numbers.
            Badges.AddRange([ActivityManager.Instance.GetActivity<HandPartyActivity>()!.GetCollectIcon(ActivityScreen.LevelComplete)!,
                ActivityManager.Instance.GetActivity<AwardBoxActivity>()!.GetCollectIcon(ActivityScreen.LevelComplete)!]);
            IconBadges.PlaceBeside([Badges[0]], game.World.Find("ActHandPartyIcon(Clone)")!.Transform, layer);
            IconBadges.PlaceBeside([Badges[1]], game.World.Find("ActBoxIcon(Clone)")!.Transform, layer);

            game.RunFor(1);
        }),
        Complete("handbox-box-complete", ActivityType.DRAW_WITH_LUKE),
        Complete("handbox-party-complete", ActivityType.HANDCRAFT_PARTY),
    ];

    /// <summary>The level badges drawn beside their icons, which leave before the screens that follow.</summary>
    private static List<ActivityUiElement> Badges { get; } = [];

    /// <summary>The screen that says the kind is complete, over the home page.</summary>
    private static Shot Complete(string name, ActivityType kind) => new(name, game =>
    {
        Popups.Instance.CloseAll();
        // The badges are on the Top layer, as is the screen made below, so they are removed first.
        // The list is then cleared, and the second call finds nothing left to destroy.
        foreach (var badge in Badges)
            badge.SceneObject.Destroy();
        Badges.Clear();
        // On the second call the first call's screen is still up. It is closed through its own
        // continue button and waited out, so that two never overlap.
        if (game.World.FindComponent<UIActivityComplete>() is { } shown)
        {
            shown.OnContinueClicked();
            game.RunUntil(() => game.World.FindComponent<UIActivityComplete>() is null);
        }

        game.RunFor(1);
        var screen = AssetsUtil.GetUiNormal<UIActivityComplete>(
            UIActivityComplete.Template, UIManager.Instance.Group[UILayerNames.Top].Transform);
        screen.Init((int)kind);
        screen.Show();
        game.RunFor(2.5f);
    });

    /// <summary>Taps the gift box of one award level on the bar, counted from its start, and lets its tip come in.</summary>
    private static void TapGiftBox(GameDriver game, int index)
    {
        // Picks the box by its place among the children of the bar, so index 0 is the first. An
        // index past the last box fails here.
        var box = game.World.Find($"{Party}/Progress/Boxes")!.Transform.Children[index].SceneObject;
        // The tip of the box tapped before may still lie over this one, so the click waits until
        // the pointer can reach it.
        game.RunUntil(() => PointerDriver.CanReach(box));
        game.Pointer.Click(box);
        game.RunFor(1);
    }

    /// <summary>
    /// Sets the count rather than adding to it: Stock(ColorType.Yellow, 64) leaves 64 whatever was
    /// there before.
    /// </summary>
    private static void Stock(ColorType color, int count) =>
        ActivityManager.Instance.GetActivity<HandPartyActivity>()!.Data.collected[color] = count;
}
