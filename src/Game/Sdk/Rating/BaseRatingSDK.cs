/*
 * Passes the rating view's events from the bridge to a callback. Constructing BaseRatingSDK
 * registers the module, and ShowRatingView then subscribes the callback's four handlers and asks
 * for the view.
 */
namespace Kestal.Sdk;

/// <summary>Receives the events of the store's rating view.</summary>
public interface IRatingViewCallback
{
    /// <summary>
    /// The empty bodies let an implementer, such as SDKManager, define only the events it needs.
    /// </summary>
    void OnShow()
    {
    }

    void OnDismiss()
    {
    }

    void OnCancelBtnClick()
    {
    }

    void OnSubmitBtnClick()
    {
    }
}

/// <summary>Opens the store's rating view, on platforms that have one.</summary>
public sealed class BaseRatingSDK
{
    public BaseRatingSDK() => KWBridge.Call(RatingMethodName.Init);

    public void ShowRatingView(IRatingViewCallback callback)
    {
        Forward(RatingResultName.ShowResult, callback.OnShow);
        Forward(RatingResultName.DismissResult, callback.OnDismiss);
        Forward(RatingResultName.CancelBtnClickResult, callback.OnCancelBtnClick);
        Forward(RatingResultName.SubmitBtnClickResult, callback.OnSubmitBtnClick);
        // Comes last, so that the handlers are already listening when the view reports its first
        // event.
        KWBridge.Call(RatingMethodName.ShowRating);
    }

    private static void Forward(string result, Action handler) =>
        KWBridge.Listen(result, new BridgeCallBack { OnSuccess = _ => handler() });
}
