namespace Kestal.Match;

/// <summary>
/// A bottle that fills with the jellies of its colour. The count rises at once and the picture catches up; when the last
/// fill has been shown, the bottle bursts and fires its four lines.
/// </summary>
public sealed class ColorBottleController(Contexts contexts, ColorBottleView view) : ItemController(contexts, view)
{
    private readonly ColorBottleView _bottleView = view;
    private bool _isBottleFull;

    /// <summary>Jellies that were counted and whose fill has not been shown yet.</summary>
    private int _willReceive;

    public bool IsReceiveFull => Owner.colorBottle.receive >= Owner.colorBottle.count;

    public void OnReceiveJelly(int color, Vector3 from)
    {
        var bottle = Owner.colorBottle;
        if (color != bottle.color || IsReceiveFull)
            return;

        Owner.ReplaceColorBottle(bottle.color, bottle.count, bottle.receive + 1, bottle.priority);
        _willReceive++;
        Owner.isUnStable = true;
        _bottleView.OnReceiveJelly(from, OnReceiveJellyEnd);
    }

    /// <summary>The bottle's part of its own blast: it leaves its cell.</summary>
    public void OnEmit()
    {
        Owner.isUnStable = false;
        _itemService.AddDeadMark(Owner, DeadType.Normal);
    }

    private void OnReceiveJellyEnd()
    {
        if (!_isBottleFull)
            _bottleView.PlayFillAni(Owner.colorBottle, OnFilled);
    }

    private void OnFilled()
    {
        _willReceive = Math.Max(_willReceive - 1, 0);
        if (_isBottleFull)
            return;

        if (_willReceive == 0)
            Owner.isUnStable = false;
        if (IsReceiveFull)
            OnBottleFull();
    }

    private void OnBottleFull()
    {
        _isBottleFull = true;
        Owner.isUnStable = true;
        _bottleView.PlayFullAni(() =>
        {
            TryCollect();
            _entityService.CreateColorBottleEmitter(Owner.slotPosition.pos, Owner);
        });
    }

    private void TryCollect()
    {
        if (_collectService.IsCollectable(ItemType.ColorBottle, 1))
            _collectService.CollectFrom(_bottleView.Transform.Position, ItemType.ColorBottle);
    }
}
