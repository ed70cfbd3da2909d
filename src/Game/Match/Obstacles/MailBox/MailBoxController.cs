namespace Kestal.Match;

/// <summary>A box that sends one letter for each hit, one at a time, and closes when no more mail is wanted.</summary>
public sealed class MailBoxController(Contexts contexts, MailBoxView view) : ItemController(contexts, view)
{
    private readonly MailBoxView _view = view;
    private bool _isCollecting;

    private bool IsMailWanted => _collectService.IsCollectable(ItemType.Mail, 1);

    public override void Bind(Entity entity)
    {
        base.Bind(entity);
        _view.OnCollectUpCB = OnCollectUpBegin;
    }

    /// <summary>The letter counts at once, although it leaves the box a little later.</summary>
    public override void OnHurt()
    {
        if (_isCollecting || !IsMailWanted)
            return;

        _isCollecting = true;
        _collectService.Collect(ItemType.Mail, 1, 1);
        _view.OnSendMail(OnCollectFinished);
    }

    private void OnCollectUpBegin() => ZentiMatch.Instance.Fire(new CollectEvent(ItemType.Mail, 1, _view.Transform.Position));

    private void OnCollectFinished()
    {
        _isCollecting = false;
        if (IsMailWanted)
            return;

        foreach (var box in _item.GetGroup(ItemMatcher.MailBox))
            box.Get<MailBoxController>()?.OnBeUnActive();
    }

    /// <summary>A box that is still sending closes when its own letter is out.</summary>
    private void OnBeUnActive()
    {
        if (_isCollecting || !Owner.mailBox.isActive)
            return;

        Owner.ReplaceMailBox(false);
        _view.PlayClose();
    }
}
