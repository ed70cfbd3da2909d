namespace Kestal.Activities;

/// <summary>What the hand party's baskets and recipe cards ask of their popup: the stock of a colour.</summary>
public interface IHandPartyStock
{
    int GetCollectCntForBasket(int color);

    int GetCollectCntForRecipe(int color);
}
