namespace Kestal.Match;

/// <summary>The shelves and the books that are left on them.</summary>
public sealed class BookrackView : BaseView
{
    /// <summary>The number of <see cref="bookRoots"/> that the template has.</summary>
    public const int Places = 10;

    private const float LeavingLift = -0.3f;
    private const float WaitSeconds = 0.7f;
    private const float SlideSeconds = 0.5f;

    private static readonly Vector3 SlideOff = new(10, 0, 0);

    public List<Transform> bookRoots = [];

    private readonly Stack<BookView> _books = [];

    public int BookCount => _books.Count;

    public override void Link(Entity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        var rack = ((GameEntity)entity).bookrack;
        Transform.LocalPosition = _viewService.GetPos(rack.pos) + Footprint.ToCenter;
        for (var id = 0; id < rack.bookCnt; id++)
        {
            var book = _viewService.Spawn<BookView>("i12_Bookrack_book", layer: null);
            book.Link(entity, contexts);
            book.Init(id, bookRoots[id]);
            _books.Push(book);
        }
    }

    /// <summary>Takes the last book out, and tells its id and where in the world it stood.</summary>
    public void OnCollect(Action<int, Vector3> callback)
    {
        var book = _books.Pop();
        SoundManager.Instance.PlayEffect("Match/n12_Book_show");
        callback(book.Id, book.Transform.Position);
        book.Suicide();
    }

    /// <summary>Slides off the board, in front of the racks that stay.</summary>
    public void Hide(Action endCB)
    {
        Transform.LocalPosition += Vector3.UnitZ * LeavingLift;
        SceneObject.RunMatchAction(new QXSequence(
            new QXDelayTime(WaitSeconds),
            new QXCurveTo(SlideSeconds, new QXCurveInfo(SlideOff), "collect2"),
            new QXCallFunc(endCB)));
    }

    public override void Suicide()
    {
        while (_books.TryPop(out var book))
            book.Suicide();
        base.Suicide();
    }

    protected override void OnDisable() => this.StopAllActions();
}
