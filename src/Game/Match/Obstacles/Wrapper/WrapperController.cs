namespace Kestal.Match;

/// <summary>One wrapper on the board. It counts pieces at once, and opens when the last of them has flown to it.</summary>
public sealed class WrapperController(Contexts contexts, WrapperView view, CellWrapperData data) : ViewController(contexts, view)
{
    private readonly WrapperView _view = view;
    private int mWaitTargetCollectEnd;
    private int mWrapperSlotHideCnt;

    public override void Bind(Entity entity)
    {
        base.Bind(entity);
        _view.Init(data);
    }

    public void OnCollect(ItemType type, int subType, int count, Vector3 position)
    {
        if (data.OnReceive(type, subType, count) is not { } taker)
            return;

        mWaitTargetCollectEnd++;
        _view.OnCollect(taker, position, OnFlightEnded);
    }

    /// <summary>Called for each of its cells; the paper goes with the last.</summary>
    public override void Hide()
    {
        if (++mWrapperSlotHideCnt >= data.Block.Cells.Count)
            base.Hide();
    }

    private void OnFlightEnded()
    {
        KLog.D("剩余数量 {0}", --mWaitTargetCollectEnd);
        if (mWaitTargetCollectEnd == 0 && data.IsAllCondMet)
            _view.OnAllMet(Open);
    }

    private void Open()
    {
        if (!Owner.IsEnabled)
            return;

        _services.wrapperService.ReleaseSlotsByWrapper(data);
        Destroy();
    }
}
