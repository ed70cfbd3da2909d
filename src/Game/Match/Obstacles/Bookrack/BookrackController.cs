namespace Kestal.Match;

/// <summary>A rack over two by two cells, which gives a book for each point of a hit and leaves when it is empty.</summary>
public sealed class BookrackController(Contexts contexts, BookrackView view) : LayerController(contexts, view)
{
    private readonly BookrackView _view = view;

    public int BooksLeft => _view.BookCount;

    public override void OnHit(Eliminate hit) => OnCollectBook(MatchUtil.GetEliminatePoint(hit.type));

    public override void OnSideMatch(MatchEliminated match) => OnCollectBook(1);

    public override void OnHammered() => OnCollectBook(1);

    public Vector3 GetBookRackCenter() => _view.Transform.LocalPosition;

    public void OnCollectBook(int count)
    {
        if (BooksLeft < 1)
            return;

        for (var left = Math.Min(count, BooksLeft); left > 0; left--)
            _view.OnCollect((id, position) => _collectService.CollectFrom(position, ItemType.Book, other: id));
        if (BooksLeft > 0)
            return;

        _services.bookrackService.ReleaseBookrack(Owner.bookrack.pos);
        _view.Hide(Destroy);
    }
}
