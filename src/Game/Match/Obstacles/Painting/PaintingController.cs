namespace Kestal.Match;

/// <summary>A painting under the board's cells, which leaves for the goal bar once it is uncovered.</summary>
public sealed class PaintingController(Contexts contexts, PaintingView view) : ViewController(contexts, view)
{
    private readonly PaintingView _view = view;

    public void OnCollect()
    {
        _collectService.CollectFrom(_view.Transform.Position, ItemType.Painting, other: _view.Data);
        SoundManager.Instance.PlayEffect("Match/n13_painting_show");
        Destroy();
    }
}
