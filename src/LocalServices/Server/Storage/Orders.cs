using System.Collections.Concurrent;

namespace Kestal.LocalServices;

/// <summary>A paid order.</summary>
public sealed record Order(string Id, string ProductId);

/// <summary>The paid orders, each of which stays listed until the game reports its goods as given.</summary>
public sealed class Orders
{
    private readonly Database _database;
    private readonly ConcurrentDictionary<string, bool> _confirmed = [];

    internal Orders(Database database) => _database = database;

    public Order RecordPayment(string userId, string productId)
    {
        var order = new Order(Guid.NewGuid().ToString("N"), productId);
        _database.Execute($"INSERT INTO orders (id, user, product) VALUES ({order.Id}, {userId}, {productId})");
        return order;
    }

    public List<Order> UndeliveredOf(string userId) => _database.Query(
        $"SELECT id, product FROM orders WHERE user = {userId} AND NOT delivered ORDER BY rowid",
        row => new Order(row.GetString(0), row.GetString(1)));

    internal bool Exists(string userId, string orderId) =>
        _database.Query($"SELECT 1 FROM orders WHERE id = {orderId} AND user = {userId}", _ => true).Count > 0;

    /// <summary>
    /// Confirms an open order once in a run: two checks side by side give it once, and a crash does not lose it.
    /// </summary>
    internal bool Confirm(string orderId) =>
        _database.Query($"SELECT 1 FROM orders WHERE id = {orderId} AND NOT delivered", _ => true).Count > 0
        && _confirmed.TryAdd(orderId, true);

    internal bool Deliver(string orderId) =>
        _database.Execute($"UPDATE orders SET delivered = 1 WHERE id = {orderId} AND NOT delivered") > 0;
}
