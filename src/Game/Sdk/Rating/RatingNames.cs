/*
 * Holds the strings that BaseRatingSDK and the bridge share: operations are for KWBridge.Call,
 * events for KWBridge.Listen. A changed value no longer matches the other side.
 */
namespace Kestal.Sdk;

/// <summary>The operations of the rating module.</summary>
public static class RatingMethodName
{
    public const string Init = "registerRating";
    public const string SetRatingAppId = "requestSetRatingAppId";
    public const string ShowRating = "requestShowRatingView";
    public const string DismissRating = "requestDismissRatingView";
}

/// <summary>The events of the rating view.</summary>
public static class RatingResultName
{
    /// <summary>
    /// Not derived from the operation's name: requestShowRatingView is answered by
    /// requestShowRatingResult.
    /// </summary>
    public const string ShowResult = "requestShowRatingResult";
    public const string DismissResult = "requestDismissRatingResult";
    public const string CancelBtnClickResult = "requestCancelBtnClickResult";
    public const string SubmitBtnClickResult = "requestSubmitBtnClickResult";
}
