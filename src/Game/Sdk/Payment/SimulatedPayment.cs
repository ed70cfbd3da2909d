namespace Kestal.Sdk;

/// <summary>Shows the desktop store's question, because the store has no window of its own.</summary>
public sealed class SimulatedPayment : IBridgeAPI
{
    public const string Operation = "confirmSimulatedPayment";

    public void OnCall(KWBridgeContext context, KJSONObject? param)
    {
        // A shop waits behind the loading screen, which would cover the question.
        var ui = UIManager.Instance;
        var wasLoading = ui.IsLoading;
        ui.HideLoading();
        PopupUtils.Open<PopupSimulatedPayment>(
            nameof(PopupSimulatedPayment), popup => popup.Init(param?.GetString("priceDesc") ?? "", Answer));

        void Answer(bool confirmed)
        {
            if (wasLoading)
                ui.ShowLoading();
            context.CallBackResult(SdkCall.Param(("confirmed", confirmed)));
        }
    }
}
