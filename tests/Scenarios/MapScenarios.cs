using Kestal.Screens;
using static Kestal.Tests.Scenarios.AccountSteps;
using static Kestal.Tests.Scenarios.LevelSteps;

namespace Kestal.Tests.Scenarios;

/// <summary>The town map opened from home: what it marks seen, and its pointer, which one tap sends away for good.</summary>
public sealed class MapScenarios : IDisposable
{
    private const string Popup = "PopupUIMap(Clone)";
    private const int TeaRoom = 1005;

    private readonly Installation _computer = new();

    public void Dispose() => _computer.Dispose();

    [Fact]
    public void OpeningTheMapMarksItsScenesSeenTheProfilesMarkGoesAndOneTapSendsThePointerAwayForGood()
    {
        var first = _computer.Play(session =>
        {
            session.Game.EnterGame();
            session.WaitForHome();
            Info.levelInfo.level = 4;

            // The people met in the opening are news of the profile book too; here only the map's news counts.
            UserDataReader.relation_get_all().ForEach(relation => relation.newMark = 0);
            Info.sceneInfo.UnLockScene(TeaRoom);
            var profiles = session.Game.World.FindComponent<ProfilesWidget>()!;
            profiles.RefreshMark();
            Console.WriteLine($"mark {profiles.newMark.IsActive}");

            OpenTheMap(session);
            session.Game.Click($"{Popup}/Close");
            session.Game.RunUntil(() => session.Game.World.Find(Popup) is null);
            session.Game.RunFor(2);
            Console.WriteLine($"mark {profiles.newMark.IsActive}, unseen {UIMap.HasUnMarkedScene}");

            OpenTheMap(session);
            session.Game.Click($"{Popup}/Map/Root/{TeaRoom}");
            session.Game.RunFor(1);
            Console.WriteLine($"pointer {session.Game.World.FindComponent<UIMap>()!.rootHand.IsActive}");
            session.Game.Click($"{Popup}/Close");
            session.Game.RunUntil(() => session.Game.World.Find(Popup) is null);
            session.Game.RunFor(1);
        });

        var again = _computer.Play(session =>
        {
            session.Game.EnterGame();
            session.WaitForHome();
            OpenTheMap(session);
        });

        Assert.Equal(["mark True", "pointer True", "mark False, unseen False", "pointer True", "pointer False"], first.Trim().Split('\n'));
        Assert.Equal("pointer False", again.Trim());
    }

    /// <summary>Opens the map as the profile book's button does, and tells whether it points at a place.</summary>
    private static void OpenTheMap(Session session)
    {
        PopupUtils.StoryMap();
        session.Game.RunUntil(() => session.Game.World.FindComponent<UIMap>() is { } map && map.uiMapItems.Count > 0);
        session.Game.RunFor(1.5f);
        Console.WriteLine($"pointer {session.Game.World.FindComponent<UIMap>()!.rootHand.IsActive}");
    }
}
