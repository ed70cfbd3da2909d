namespace Kestal.Match;

/// <summary>One use of the glove: it grabs a piece, swaps it whether or not that makes a match, and lets go.</summary>
public sealed class GloveController(Contexts contexts, GloveView view) : ViewController(contexts, view)
{
    private readonly GloveView _view = view;

    public void Trigger()
    {
        ZentiMatch.Instance.Fire(new ValEvent<MagicToolType>(ZentiEventType.MagicToolUsed, MagicToolType.Glove));
        _view.PlayAni(DoSwap);
    }

    private void DoSwap()
    {
        var glove = Owner.glove;
        _contexts.input.CreateEntity().AddPlayerSwap(_slots[glove.from]!, _slots[glove.to]!, true);
        _view.PlayMove(glove.to, onEnd: () => _view.PlayHide(Destroy));
    }
}
