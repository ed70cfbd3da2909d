using Kestal.Shop;

namespace Kestal.Activities;

/// <summary>
/// Base of the activities that sell packs from the home page's right column: an introduction at the first arrival, an icon
/// with the time left from then on, and an end that closes them quietly at the next arrival.
/// </summary>
public abstract class OfferActivity : Activity
{
    private const int IconPriority = 1;
    private const int WaitCompletePriority = 7;

    private bool _isRegisterIcon;

    public abstract ActivityState State { get; protected set; }

    public override int PendingPriority => State switch
    {
        ActivityState.WaitOpen => GetDefaultPriorityByState(ActivityState.WaitOpen),
        ActivityState.WaitComplete => WaitCompletePriority,
        _ => NoPending,
    };

    public override void DealYourSelfPending(Resolver resolver)
    {
        if (State == ActivityState.WaitComplete)
        {
            Complete();
            resolver.Resolve(true);
            return;
        }

        Show(resolver);
    }

    /// <summary>Opens the activity's popup; with the home queue's resolver when the queue opened it.</summary>
    public abstract void Show(Resolver? resolver);

    public void OnUserOpened()
    {
        if (State != ActivityState.WaitOpen)
            return;

        State = ActivityState.Open;
        RegisterIcon();
        Save();
    }

    public void Complete()
    {
        State = ActivityState.Close;
        Save();
        Close();
    }

    /// <summary>Makes the icon for the right column.</summary>
    protected abstract ActivityIcon MakeIcon();

    /// <summary>After the kind has read its settings and state.</summary>
    protected override void OnOpen()
    {
        _isRegisterIcon = false;
        State = Resumed(State);
        if (State == ActivityState.Idle)
            State = ActivityState.WaitOpen;
        if (State != ActivityState.WaitOpen)
            RegisterIcon();
    }

    protected override void OnExpired()
    {
        if (!Pages.Instance.IsIn(Pages.Main))
            Complete();
        else if (State != ActivityState.Close)
            State = ActivityState.WaitComplete;
    }

    protected override void OnClose()
    {
        ContainerWidget.RightData.UnRegister(Id);
        _isRegisterIcon = false;
    }

    protected override void OnReset()
    {
        if (!IsClose)
            OnClose();
    }

    private void RegisterIcon()
    {
        if (_isRegisterIcon)
            return;

        _isRegisterIcon = true;
        ContainerWidget.RightData.Register(Id, IconPriority, CreateIcon);
    }

    private ActivityIcon CreateIcon()
    {
        if (!ZentiPurchaseManager.Instance.HasProducts)
            ZentiPurchaseManager.Instance.GetAllSDKPruductInfo();
        var icon = MakeIcon();
        icon.Init(this);
        return icon;
    }
}
