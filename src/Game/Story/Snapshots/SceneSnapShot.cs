/*
 * Flips the book to the saved page and, once the page change is raised, opens the house, whose own
 * change ends the wait. Each handler unsubscribes itself when called, and OnUpdate only reads the
 * flag.
 */
namespace Kestal.Story;

/// <summary>Turns the book back to the task's page and opens its house. It plays before the other snapshots.</summary>
public sealed class SceneSnapShot : SnapShot
{
    private readonly int _sceneId;
    private readonly int _houseId;
    private bool _isFinish;

    /// <param name="sceneId">The page, or 0 for none.</param>
    /// <param name="houseId">The house, or 0 for none.</param>
    public SceneSnapShot(int sceneId, int houseId)
    {
        _sceneId = sceneId;
        _houseId = houseId;
        KLog.D("[SceneSnapShot] scene={0} house={1}", sceneId, houseId);
    }

    /// <summary>
    /// Sorts ahead of the default weight of 99, so the page is back before the roles are.
    /// </summary>
    public override int Weight => 0;

    private static BookManager? Book => HomeWorld.Instance?.bookManager;

    public override void StartRecover()
    {
        _isFinish = false;
        // Without a page the house is ignored too: scene 0 with house 12 finishes at once.
        if (_sceneId == 0 || Book is not { } book)
        {
            _isFinish = true;
            return;
        }

        book.sceneState.onBookSceneChangeListener -= OnSceneChanged;
        book.sceneState.onBookSceneChangeListener += OnSceneChanged;
        // On the right page already, no flip is started, so the handler is called directly to go
        // on to the house.
        if (book.sceneState.CurrScene.id == _sceneId)
            OnSceneChanged();
        else
            book.AutoFlipTo(_sceneId, FlipDir.Right);
    }

    public override NodeResult OnUpdate() => _isFinish ? NodeResult.Success : NodeResult.Running;

    private void OnSceneChanged()
    {
        var book = Book!;
        book.sceneState.onBookSceneChangeListener -= OnSceneChanged;
        if (_houseId == 0)
        {
            _isFinish = true;
            return;
        }

        // Subscribed before OpenHouse, so that a change raised during that call is not missed.
        book.houseState.onBookHouseChangeListener -= OnHouseChanged;
        book.houseState.onBookHouseChangeListener += OnHouseChanged;
        book.OpenHouse(_houseId, FlipMachine.DefaultSpeed);
    }

    private void OnHouseChanged()
    {
        Book!.houseState.onBookHouseChangeListener -= OnHouseChanged;
        _isFinish = true;
    }
}
