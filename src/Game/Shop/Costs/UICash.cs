namespace Kestal.Shop;

/// <summary>A coin that flies to where coins are spent, and turns into the cost there.</summary>
public sealed class UICash : Component
{
    private const float FlightSeconds = 0.6f;

    /// <summary>The coin's path: across first, then down into the popup.</summary>
    public const string AcrossThenDown = "use_cash";

    /// <summary>Down first, then across: the path into a popup whose title lies between the counter and the price.</summary>
    public const string DownThenAcross = "use_cash_low";

    public Image icon = null!;
    public Text costLabel = null!;
    public string CashSoundEffect = "UI/ui_buy_moves";

    /// <summary>Sends a coin from the coin counter to a world position. Without a counter, it calls back at once.</summary>
    public static void Spend(int cost, Vector3 target, Action? onComplete, string curve = AcrossThenDown)
    {
        if (Widgets.Instance.Get<BaseWidget>(WidgetType.W_Cash) is not { } counter)
        {
            onComplete?.Invoke();
            return;
        }

        var layer = UIManager.Instance.Group[UILayerNames.Top].Transform;
        var coin = AssetsUtil.GetUiNormal<UICash>("UICash.prefab", layer);
        coin.Transform.Position = counter.FlyToPos;
        coin.FlyTo(cost, layer.ToLocal(target), endScale: 1, FlightSeconds, curve, onComplete);
    }

    /// <summary>Calls back when the cost has faded.</summary>
    public void FlyTo(int cost, Vector3 target, float endScale, float duration, string curve, Action? onComplete)
    {
        SoundManager.Instance.PlayEffect(CashSoundEffect);
        var tail = SceneObject.RunEffect(MatchEffects.Named("use_cash_tail").Parent(Transform.Parent).DestroyWithOwner());
        var flight = new AnimCurveInfo(SceneObject, target - Transform.LocalPosition, new Vector3(endScale - 1), duration)
        {
            startScale = Vector3.One,
            endCallBack = _ =>
            {
                tail.Stop();
                ShowCost(cost, onComplete);
            },
        };
        AnimCurveManager.Current!.CurveFlyTo(flight, curve);
    }

    protected override void OnCreate() => costLabel.SceneObject.SetActive(false);

    private void ShowCost(int cost, Action? onComplete)
    {
        icon.SceneObject.SetActive(false);
        costLabel.SceneObject.SetActive(true);
        UICostToast.Rise(costLabel, StringUtil.Coins(cost), costLabel.SceneObject, () =>
        {
            onComplete?.Invoke();
            SceneObject.Destroy();
        });
    }
}
