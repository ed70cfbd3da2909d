namespace Kestal.Activities;

/// <summary>An activity that sells a product of the store, and so takes a paid order of it that a kill left undelivered.</summary>
public interface ILostOrderTaker
{
    bool TakesLostOrder(DataPurchase product);

    /// <summary>Gives what the order paid for, as the purchase would have, and no longer sells it.</summary>
    void DeliverLostOrder(DataPurchase product, string orderId);
}
