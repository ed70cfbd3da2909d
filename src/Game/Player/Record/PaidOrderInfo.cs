namespace Kestal.Player;

/// <summary>
/// The paid orders whose goods this record holds. An order is marked in the same save that gives its goods, so that one the
/// server still lists after a kill is not given again; the mark stays unsettled until the server has heard that the goods
/// were given.
/// </summary>
public sealed class PaidOrderInfo
{
    /// <summary>
    /// Settled orders kept beyond their settling, newest last: the server no longer lists them, but a check of one that was
    /// already on its way must still find it given.
    /// </summary>
    public const int KeptSettled = 16;

    private readonly List<GivenOrder> _orders = [];

    public IReadOnlyList<GivenOrder> Orders => _orders;

    /// <summary>The orders whose delivery the server has not yet confirmed.</summary>
    public IEnumerable<string> Unsettled => _orders.Where(order => !order.settled).Select(order => order.orderId);

    public bool IsGiven(string orderId) => _orders.Exists(order => order.orderId == orderId);

    public bool IsUnsettled(string orderId) => _orders.Contains(new GivenOrder(orderId, settled: false));

    /// <summary>Marks an order given; the caller saves it with the goods.</summary>
    public void MarkGiven(string orderId)
    {
        if (!IsGiven(orderId))
            _orders.Add(new GivenOrder(orderId, settled: false));
    }

    /// <summary>Takes back a mark whose goods were not given after all.</summary>
    public void Withdraw(string orderId) => _orders.RemoveAll(order => order.orderId == orderId);

    /// <summary>Records that the server has closed the order, and forgets the oldest settled ones beyond the few kept.</summary>
    public void Settle(string orderId)
    {
        var index = _orders.FindIndex(order => order.orderId == orderId);
        if (index < 0)
            return;

        _orders.RemoveAt(index);
        _orders.Add(new GivenOrder(orderId, settled: true));
        var settled = _orders.Where(order => order.settled).ToList();
        foreach (var oldest in settled.Take(settled.Count - KeptSettled))
            _orders.Remove(oldest);
    }

    public KJSONObject Serialize() => KJSONObject.CreateList(
        _orders.Select(order => KJSONObject.CreateDict().Set("order_id", order.orderId).Set("settled", order.settled)));

    public void Deserialize(KJSONObject json)
    {
        _orders.Clear();
        if (!json.isList)
            return;

        foreach (var order in json.Items.Where(order => order.isDict && order.GetString("order_id").Length > 0))
        {
            if (!IsGiven(order.GetString("order_id")))
                _orders.Add(new GivenOrder(order.GetString("order_id"), order.GetBool("settled")));
        }
    }
}

/// <summary>An order whose goods were given, and whether the server has heard so.</summary>
public sealed record GivenOrder(string orderId, bool settled);
