namespace Kestal.Activities;

/// <summary>Whether an activity sells for real money in a place of its own. No kind does.</summary>
public enum ActPaymentType
{
    None = 0,
    Normal = 1,
    Payment = 2,
}
