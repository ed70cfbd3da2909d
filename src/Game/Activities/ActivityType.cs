namespace Kestal.Activities;

/// <summary>The kinds of timed activity, under the names that the server uses.</summary>
public enum ActivityType
{
    None = 0,
    HANDCRAFT_PARTY = 101,
    DRAW_WITH_LUKE,
    SAVING_BOX,
    PRESENT_OF_OVELA,
    MAID_AND_ROSE,
    AFTERNOON_TEA_PARTY,
    SINGLE_PRODUCT_PROMOTION,
    DOUBLE_PRODUCTS_PROMOTION,
}
