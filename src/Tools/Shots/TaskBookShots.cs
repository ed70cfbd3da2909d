/*
 * Poses the home page for seven pictures by writing the player's record and the story tables
 * directly instead of playing up to each state. Only the first shot enters the game, so the later
 * ones need it to have run before them on the same driver. From the second on, each goes through
 * Show, which swaps the current story and then rebuilds the widgets.
 */
using Kestal.Config;
using Kestal.Core;
using Kestal.Player;
using Kestal.Tasks;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The task book in the home page's corner: locked, then with each of its five hints and with an award waiting.</summary>
public sealed class TaskBookShots : ShotSet
{
    private const int Story = 990_001;
    private const int Suitor = 2001;

    public override IReadOnlyList<Shot> Shots =>
    [
        new("taskbook-lock", game =>
        {
            game.EnterGame(withHomeLessons: true);
            game.WaitForHome();
        }),
        new("taskbook-main", game =>
        {
            // The first shot entered with the home lessons on, so they must be passed before the
            // book can be shown without them.
            StartSteps.PassTheHomeLessons();
            UserDataReader.Info.levelInfo.level = 4;
            UserDataReader.Info.basicInfo.nick = TaskManager.DefaultName;
            Show(game, StoryStatus.CanDo, """{"a_music": 1}""");
        }),
        new("taskbook-visit", game => Show(game, StoryStatus.Unlocked, """{"a_reputation": 40, "a_faver": 10}""")),
        new("taskbook-study", game => Show(game, StoryStatus.Unlocked, """{"a_music": 30}""")),
        new("taskbook-date", game => Show(game, StoryStatus.Unlocked, """{"a_faver": 10}""")),
        new("taskbook-salon", game => Show(game, StoryStatus.Unlocked, """{"r1_type": 1}""")),
        new("taskbook-award", game => Show(game, StoryStatus.Award, "{}", award: 1)),
    ];

    /// <summary>Makes the current story one with these requirements, and brings the home page's widgets in again.</summary>
    private static void Show(GameDriver game, StoryStatus status, string requires, int? award = null)
    {
        // The caller's JSON holds just the requirements, such as a_music 1; the identity and title
        // are added here, alike for each shot.
        var row = KJSON.Deserialize(requires)!
            .Set("id", Story).Set("npc_id", Suitor).Set("title", "k.scene_1007");
        // The row replaces the last shot's under the same id, so requirements do not pile up.
        DataManager.Instance.dataStorys.map[Story] = DataStory.DeSerialize(row);
        if (award is { } type)
            DataManager.Instance.dataStoryAwards.map[Story] = DataStoryAward.DeSerialize(KJSONObject.CreateDict().Set("id", Story).Set("type", type));
        (UserDataReader.Info.taskInfo.storyId, UserDataReader.Info.taskInfo.status) = (Story, status);

        // The widgets leave first and get a second to do so; SetDefault then brings them back over
        // the changed story.
        WidgetData.Create().ExitAll().Push();
        game.RunFor(1);
        Widgets.Instance.SetDefault();
        game.RunFor(2);
    }
}
