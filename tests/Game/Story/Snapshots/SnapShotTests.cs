/*
 * Brings saved states back through SnapShotManager, which goes from Idle to Recover to Complete
 * and raises its event at the end. The tests note the order in which the snapshots act, and try
 * the cases with nothing to wait for.
 */
using Kestal.Story;
using Kestal.Tests.Home;

namespace Kestal.Tests.Story.Snapshots;

public sealed class SnapShotTests : BookTest, IDisposable
{
    private readonly SnapShotManager _manager = new();
    private readonly List<string> _order = [];

    public SnapShotTests() => _manager.onSnapShotAllRecoverd += () => _order.Add("all");

    public new void Dispose()
    {
        // Takes the manager out of the shared update loop, which outlives the test.
        Zenti.Instance.UnRegisterUpdate(_manager);
        base.Dispose();
    }

    [Fact]
    public void TheBooksPageComesBackFirstWithItsHouseAndThenTheRest()
    {
        // Listed first but run second: it reads the current scene, and finds 1002 only if the
        // scene snapshot has already finished.
        var names = new InlineSnapShot(() => _order.Add($"names at {Book.sceneState.CurrScene.id}"));
        _manager.Recover([names, new SceneSnapShot(Park, Studio)]);
        Assert.Equal(SnapShotManager.Status.Recover, _manager.State);

        TestGame.RunUntil(() => _manager.State == SnapShotManager.Status.Complete);

        Assert.Equal(["names at 1002", "all"], _order);
        Assert.Equal((Park, Studio), (Book.sceneState.CurrScene.id, Book.houseState.CurrHouse.id));
    }

    [Fact]
    public void AScenePageThatIsShownAlreadyWithoutAHouseIsBackAtOnce()
    {
        // The 0 stands for no house.
        var snapShot = new SceneSnapShot(PageIds.Home, 0);

        snapShot.StartRecover();

        Assert.Equal(NodeResult.Success, snapShot.OnUpdate());
    }

    [Fact]
    public void AnEmptyListIsNoRecovery()
    {
        _manager.Recover([]);

        Assert.Equal(SnapShotManager.Status.Idle, _manager.State);
        Assert.Empty(_order);
    }
}
