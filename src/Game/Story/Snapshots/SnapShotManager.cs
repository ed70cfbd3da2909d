namespace Kestal.Story;

/// <summary>Plays snapshots one after another, lowest weight first, each until it reports success, then calls back.</summary>
public sealed class SnapShotManager : IUpdate
{
    private List<SnapShot> _snapShots = [];
    private Status _status = Status.Idle;
    private SnapShot? _currSnap;
    private int _index;

    /// <summary>Called when the last snapshot of a list has finished.</summary>
    public event Action? onSnapShotAllRecoverd;

    public enum Status
    {
        Idle = 0,
        Recover = 1,
        Complete = 2,
    }

    public Status State => _status;

    /// <summary>Plays a list in place of the one before. An empty list does nothing and calls nobody.</summary>
    public void Recover(IEnumerable<SnapShot> snapShots)
    {
        _snapShots = [.. snapShots.OrderBy(snapShot => snapShot.Weight)];
        KLog.D("[TaskManager] [SnapShot] [Start] {0}", _snapShots.Count);
        if (_snapShots.Count == 0)
            return;

        Zenti.Instance.RegisterUpdate(this);
        _status = Status.Recover;
        _index = -1;
        Next();
    }

    public void DoUpdate(float deltaTime)
    {
        if (_status == Status.Recover && _currSnap?.OnUpdate() == NodeResult.Success)
            Next();
    }

    private void Next()
    {
        if (++_index >= _snapShots.Count)
        {
            KLog.D("[TaskManager] [SnapShot] [Complete]");
            _currSnap = null;
            _status = Status.Complete;
            onSnapShotAllRecoverd?.Invoke();
            return;
        }

        _currSnap = _snapShots[_index];
        _currSnap.StartRecover();
    }
}
