namespace Kestal.Story;

/// <summary>
/// A node that asks the book for something as soon as the book is idle, and completes once that has been done or has been
/// given up. What the book cannot do is logged and passed, so that the story goes on.
/// </summary>
public abstract class BookNode<TInfo> : BaseNode<TInfo>
    where TInfo : BaseNodeInfo
{
    private bool _isAsked;
    private int _run;

    protected bool IsFinish { get; set; }

    protected static BookManager? Book => HomeWorld.Instance?.bookManager;

    public override void OnStart()
    {
        _run++;
        (_isAsked, IsFinish) = (false, false);
        Prepare();
        if (!IsFinish)
            TryAsk();
    }

    public override NodeResult OnUpdate()
    {
        if (!IsFinish && Book is null)
            Pass("the book is gone");
        else if (!IsFinish && !_isAsked)
            TryAsk();
        return IsFinish ? NodeResult.Success : NodeResult.Running;
    }

    public override void OnEnd() => Unsubscribe();

    /// <summary>Takes the node's settings of this run, before the book is asked; it may pass at once.</summary>
    protected virtual void Prepare()
    {
    }

    /// <summary>Asks the idle book, and subscribes to what tells the end.</summary>
    protected abstract void Ask(BookManager book);

    /// <summary>Removes every subscription of this node to the book.</summary>
    protected abstract void Unsubscribe();

    /// <summary>Gives up: logs why and lets the graph go on.</summary>
    protected void Pass(string reason)
    {
        KLog.W("[{0}] {1}", NodeName, reason);
        Unsubscribe();
        IsFinish = true;
    }

    /// <summary>A callback that completes this run of the node and does nothing once the node has ended or runs again.</summary>
    protected Action FinishOfThisRun()
    {
        var run = _run;
        return () =>
        {
            if (IsAlive && run == _run && Status == NodeStatus.Active)
                IsFinish = true;
        };
    }

    /// <summary>Asks the book and passes when it refuses.</summary>
    protected bool TryRequest(string what, Action request)
    {
        try
        {
            request();
            return true;
        }
        catch (InvalidOperationException refusal)
        {
            Pass(KString.Format("the book refuses to {0}: {1}", what, refusal.Message));
            return false;
        }
    }

    protected override void OnDestroy() => Unsubscribe();

    private void TryAsk()
    {
        if (Book is not { } book)
        {
            Pass("there is no book");
            return;
        }

        if (!book.IsIdle)
            return;

        _isAsked = true;
        Ask(book);
    }
}
