using Kestal.Core;
using Kestal.DevTools;
using Kestal.Match;

namespace Kestal.Tools;

/// <summary>The debug menu of a debug run with the debug button on: the home one slid open beside its button column.</summary>
public sealed class DebugMenuShots : ShotSet
{
    public override IReadOnlyList<Shot> Shots =>
    [
        new("debug-home-menu", game =>
        {
            GameConfig.RuntimeDebugBtnEnable = true;
            game.EnterGame();
            game.WaitForHome();

            // The home canvas was attached before the switch was set; a player would see the menu after a level.
            DebugMenu.Instance!.SceneObject.SetActive(true);
            DebugMenu.Instance.Open();
            game.RunFor(1);
        }),
        Panel<DebugCommonMenuItem>("debug-home-player"),
        Panel<DebugBasicItem>("debug-home-basic"),
        Panel<DebugMatchMenuItem>("debug-home-energy"),
        Panel<DebugDailyTaskMenuItem>("debug-home-task"),
        Panel<DebugRelationMenuItem>("debug-home-relations"),
        new("debug-home-relation-list", game =>
        {
            DebugMenu.Instance!.items.OfType<DebugRelationMenuItem>().Single().ViewAllRelation();
            game.RunFor(0.5f);
        }),
        Panel<DebugLevelMenuItem>("debug-home-levels"),
        Panel<DebugDevScenesItem>("debug-home-scenes"),
        new("debug-match-menu", game =>
        {
            DebugMenu.Instance!.items.OfType<DebugLevelMenuItem>().Single().OnPointerClick(Level);
            game.RunUntil(() => ZentiMatch.IsInstantiated && ZentiMatch.Instance is { state: MatchState.Start, Contexts.game.isStable: true });
            MatchMenu.Open();
            game.RunFor(1);
        }),
        MatchPanel<DebugMatchCommon>("debug-match-common"),
        MatchPanel<DebugMenuSettingItem>("debug-match-tuning"),
        MatchPanel<DebugAIMenuItem>("debug-match-ai"),
        MatchPanel<DebugLevelMenuItem>("debug-match-levels"),
        Dev("debug-dev-texts", "Dev/Texts"),
        Dev("debug-dev-rigs", "Dev/Rigs"),
        Dev("debug-dev-motion", "Dev/Motion"),
        new("debug-dev-arrow", game =>
        {
            World.Current.Roots.Single(root => root.Name == "Arrow").RequireComponent<TestArrow1>().LineTo();
            game.RunFor(0.6f);
        }),
        Dev("debug-dev-react", "Dev/React"),
        new("debug-dev-markers", game =>
        {
            DevScenes.Open("Dev/Markers");
            DevGuides.IsOn = true;
            game.RunFor(0.5f);
        }),
    ];

    /// <summary>A debug run: its menus are made only when the run mode is debug.</summary>
    public override World Start(HeadlessHost host, Vector2 screenSize)
    {
        var world = ZentiApp.Start(host, debug: true, displaySize: screenSize);
        return world;
    }

    /// <summary>The level that the match shots play from the home menu's grid.</summary>
    private const int Level = 5;

    private static MatchDebugMenu MatchMenu =>
        World.Current.Roots.Last(root => root.Name == "Canvas").Find("DebugMenu")!.RequireComponent<MatchDebugMenu>();

    private static Shot Dev(string name, string scene) => new(name, game =>
    {
        DevScenes.Open(scene);
        game.RunFor(0.5f);
    });

    private static Shot MatchPanel<T>(string name)
        where T : DebugMenuBaseItem => new(name, game =>
        {
            MatchMenu.items.OfType<T>().Single().OnClick();
            game.RunFor(0.5f);
        });

    /// <summary>An item's panel, opened beside the menu's button column.</summary>
    private static Shot Panel<T>(string name)
        where T : DebugMenuBaseItem => new(name, game =>
        {
            DebugMenu.Instance!.items.OfType<T>().Single().OnClick();
            game.RunFor(0.5f);
        });
}
