namespace Kestal.Story;

/// <summary>
/// Opens a house page over the home street, turning the book there first, or closes the open house; it completes once
/// the house is as asked, after the card of a house opened for the first time has gone. A house that is already as asked
/// passes at once. Once the book is idle it asks for the flips; what the book refuses is logged and passed. The task notes
/// the open house, and the street when the node turned the book there.
/// </summary>
public sealed class FlipHouseNode : BookNode<TaskHouseNodeInfo>
{
    private int _sceneId;
    private bool _isDone;
    private bool _isHomeReached;

    public override string NodeName => "翻室内";

    private bool IsOpening => Record.flipType == FlipType.Open;

    public override void OnEnd()
    {
        base.OnEnd();
        if (!_isDone || TaskContext is not { } context)
            return;

        var holder = context.GetHolder<SceneInfoHolder>();
        holder.HouseId = IsOpening ? _sceneId : 0;
        if (_isHomeReached)
            holder.SceneId = PageIds.Home;
    }

    protected override void Prepare()
    {
        (_isDone, _isHomeReached) = (false, false);
        _sceneId = Record.sceneId;
        if (!Record.sceneIdInContext)
            return;

        _sceneId = TaskContext?.GetHolder<SceneIdHolder>().SceneId ?? 0;
        if (_sceneId == 0 && IsOpening)
            Pass("the task has chosen no house");
    }

    protected override void Ask(BookManager book)
    {
        var open = book.houseState.CurrHouse as BookHouse;
        if (IsOpening ? open?.id == _sceneId : open is null)
        {
            _isDone = IsFinish = true;
            return;
        }

        // An open house stays over its street; another one opens over it, where the book cannot turn.
        if (open is not null || book.sceneState.CurrScene.id == PageIds.Home)
        {
            FlipHouse(book);
            return;
        }

        book.sceneState.onBookSceneChangeListener -= OnHomeReached;
        book.sceneState.onBookSceneChangeListener += OnHomeReached;
        TryRequest("turn to the home street", () => book.AutoFlipTo(PageIds.Home, FlipDir.Left));
    }

    protected override void Unsubscribe()
    {
        if (Book is not { } book)
            return;

        book.sceneState.onBookSceneChangeListener -= OnHomeReached;
        book.houseState.onBookHouseChangeListener -= OnHouseFlipped;
    }

    private void OnHomeReached()
    {
        Unsubscribe();
        _isHomeReached = true;
        FlipHouse(Book!);
    }

    private void FlipHouse(BookManager book)
    {
        book.houseState.onBookHouseChangeListener -= OnHouseFlipped;
        book.houseState.onBookHouseChangeListener += OnHouseFlipped;
        if (IsOpening)
            TryRequest(KString.Format("open the house {0}", _sceneId), () => book.OpenHouse(_sceneId));
        else
            TryRequest("close the house", book.CloseHouse);
    }

    private void OnHouseFlipped()
    {
        Unsubscribe();
        _isDone = true;
        if (Book!.houseState.Status == HouseStatus.Open)
            NewScene.Check(_sceneId, FinishOfThisRun());
        else
            IsFinish = true;
    }
}
