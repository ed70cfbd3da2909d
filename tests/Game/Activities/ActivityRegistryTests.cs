/*
 * Checks how the registry opens, keeps, expires and reloads activities from a schedule. The
 * schedule is a list in memory that each test edits, and a probe takes the place of one real kind
 * and writes its lifecycle calls to Calls. A test sets the clock with At and then runs Check,
 * which is one tick. The order of these calls matters, because the registry compares the clock
 * with its last check and saves what it learns in the user records. The registry and its table of
 * kinds are shared, so Dispose puts them back.
 */
using Kestal.Activities;
using Kestal.Tutorial;

namespace Kestal.Tests.Activities;

/// <summary>The registry over a schedule held in memory, with a probe standing for a kind.</summary>
public sealed class ActivityRegistryTests : IDisposable
{
    private const int Now = 1_800_000_000;
    private const int ProbeKind = (int)ActivityType.HANDCRAFT_PARTY;
    private const int Day = 86400;

    /// <summary>
    /// Static because the registry makes the probes itself and they have no link to the test
    /// instance.
    /// </summary>
    private static readonly List<string> Calls = [];

    private readonly MockActivityDataProvider _schedule = new();
    /// <summary>
    /// Field initializers run before the constructor's body, so this still gets the real kind and
    /// not the probe.
    /// </summary>
    private readonly Func<Activity> _realKind = ActivityManager.Kinds[ProbeKind];

    public ActivityRegistryTests()
    {
        TestGame.Boot();
        UserInfoManager.Instance.StartOver();
        // Level 6 and the finished recall lesson let ordinary entries open; the third test takes
        // away one condition at a time.
        UserDataReader.Info.levelInfo.level = 6;
        UserDataReader.Info.tutorialInfo.OnTutorialCompleted(TutorialMgr.RecallCase);
        ActivityManager.Kinds[ProbeKind] = () => new Probe();
        Registry.DataProvider = _schedule;
        Registry.Load();
        // Cleared after loading, so that only calls caused by the test itself are counted.
        Calls.Clear();
        At(Now);
        Registry.CheckSoon();
    }

    private static ActivityManager Registry => ActivityManager.Instance;

    public void Dispose()
    {
        // The real kind and provider go back before the load, which would otherwise build on the
        // probe and the test's schedule.
        ActivityManager.Kinds[ProbeKind] = _realKind;
        Registry.DataProvider = new ServerFetchActivityDataProvider();
        UserInfoManager.Instance.StartOver();
        Registry.Load();
        Calls.Clear();
    }

    [Fact]
    public void ADueEntryRunsUnderTheRegistryAndASecondOfItsKindWaitsUntilTheFirstHasGone()
    {
        // Both entries are due and of one kind. The second began a day earlier, but the first
        // still gets the place.
        _schedule.Entries.AddRange(Entry(21, begin: Now, end: Now + Day), Entry(22, begin: Now - Day, end: Now + (2 * Day)));
        Check();

        var first = Assert.Single(Registry.GetAllActivities());
        Assert.Equal(("21_101", ActivityManager.ObjectName), (first.SceneObject.Name, first.Transform.Parent!.SceneObject.Name));
        Assert.Equal(["open 21"], Calls);
        Assert.Equal(Now + Day, UserDataReader.activity_get(21)!.endUtcTimeStamp);
        Assert.Null(UserDataReader.activity_get(22));

        first.Close();
        At(Now + 10);
        Check();
        // A closed activity keeps its place until its window ends, so the second entry can't start
        // yet.
        Assert.Same(first, Assert.Single(Registry.GetAllActivities()));

        _schedule.Entries.RemoveAt(0);
        At(Now + Day);
        Check();
        Assert.Equal((1, 1), (UserDataReader.activity_get(21)!.isClose, UserDataReader.activity_get(21)!.isExpired));
        Assert.False(first.IsAlive);
        Assert.Equal(22, Assert.Single(Registry.GetAllActivities()).Id);
        // There is no expired call for 21, because the player had already closed it when its time
        // ran out.
        Assert.Equal(["open 21", "close 21", "open 22"], Calls);
    }

    [Fact]
    public void AWindowThatTheServerMovesIsSavedAndOneThatItDropsExpiresAtTheNextCheck()
    {
        _schedule.Entries.Add(Entry(31, begin: Now - 10, end: Now + 100));
        Check();
        // The end moves from 100 seconds to a day ahead, and the check below has to write that to
        // the saved record.
        _schedule.Entries[0] = Entry(31, begin: Now - 10, end: Now + Day);
        At(Now + 2);
        Check();

        var record = UserDataReader.activity_get(31)!;
        Assert.Equal(Now + Day, record.endUtcTimeStamp);
        Registry.Load();
        At(Now + 200);
        Check();
        // At 200 seconds the old window would be over, so after the load the activity must be
        // going by the saved end.
        Assert.Equal(0, record.isExpired);
        Assert.Equal(["open 31", "reset 31", "open 31"], Calls);

        _schedule.Entries.Clear();
        At(Now + 202);
        Check();
        // The first check without the entry spares the activity; only the next one, two seconds
        // later, expires it.
        Assert.Equal(0, record.isExpired);
        At(Now + 204);
        Check();
        Assert.Equal(1, record.isExpired);
        Assert.Equal("expired 31", Calls[^1]);
    }

    [Fact]
    public void AnEntryWaitsForItsLevelAndTheRecallLessonAndNoCheckRunsWhileTheClockIsBehindTheLast()
    {
        // The entry asks for level 8 and the player has 6, so this check opens nothing.
        _schedule.Entries.Add(Entry(41, begin: Now - Day, end: Now + Day, level: 8));
        Check();
        UserDataReader.Info.tutorialInfo.CompletedCases.Remove(TutorialMgr.RecallCase);
        _schedule.Entries[0] = Entry(41, begin: Now - Day, end: Now + Day);
        At(Now + 2);
        Check();
        Assert.Empty(Registry.GetAllActivities());

        UserDataReader.Info.tutorialInfo.OnTutorialCompleted(TutorialMgr.RecallCase);
        // All conditions hold now, but the clock is behind the last check at Now + 2, so the entry
        // must wait until Now + 4.
        At(Now - 100);
        Check();
        Assert.Empty(Registry.GetAllActivities());
        At(Now + 4);
        Check();
        Assert.Equal(41, Assert.Single(Registry.GetAllActivities()).Id);
    }

    [Fact]
    public void LoadingTwiceKeepsOneRegistrationAndLeavesOutUnknownKindsAndOpeningsThatFail()
    {
        _schedule.Entries.AddRange(
            Entry(51, begin: Now - 10, end: Now + Day),
            Entry(52, begin: Now - 10, end: Now + Day, type: "SAVING_BOX_2"));
        Check();
        UserDataReader.activity_get_all().Add(new UserActivity { id = 53, actType = 999, endUtcTimeStamp = Now + Day });
        // Makes the next opening of 51 throw in the probe, which stands for a saved detail that
        // can't be read.
        UserDataReader.activity_get(51)!.config = KJSONObject.CreateDict().Set("bad", true);
        Calls.Clear();

        Registry.Load();
        Registry.Load();

        Assert.Equal(1, Zenti.Instance.Updaters.Count(updater => updater == Registry));
        Assert.Empty(Registry.GetAllActivities());
        Assert.DoesNotContain(Registry.Transform.Children, child => child.SceneObject.IsAlive);
        // The first load resets the running probe, then opens a new one, which fails and is reset.
        // The second load has nothing running, so it only repeats the failed opening and its
        // reset.
        Assert.Equal(["reset 51", "open 51", "reset 51", "open 51", "reset 51"], Calls);
        // Record 53 is kept although its kind is unknown, while 52 never got a record because its
        // type isn't known.
        Assert.Equal([51, 53], UserDataReader.activity_get_all().Select(record => record.id));
        At(Now + 2);
        Check();
        Assert.Empty(Registry.GetAllActivities());
    }

    private static void At(int time) => TestGame.Host.Time.Set(DateTimeOffset.FromUnixTimeSeconds(time));

    /// <summary>One check at the clock's time, as the root's update list runs it.</summary>
    private static void Check() => TestGame.Tick();

    private static ActivityItemConfig Entry(int id, int begin, int end, int level = 0, string type = "HANDCRAFT_PARTY") =>
        new(id, type, begin, end, level, "", KJSONObject.CreateDict());

    private sealed class Probe : Activity
    {
        protected override void OnOpen()
        {
            // Written before the throw, so that a failed opening can be seen in Calls as well.
            Calls.Add($"open {Id}");
            if (Record.config?.GetBool("bad") == true)
                throw new FormatException("a bad detail");
        }

        protected override void OnExpired() => Calls.Add($"expired {Id}");

        protected override void OnClose() => Calls.Add($"close {Id}");

        protected override void OnReset() => Calls.Add($"reset {Id}");
    }
}
