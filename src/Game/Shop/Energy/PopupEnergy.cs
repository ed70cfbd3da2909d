using System.Globalization;

namespace Kestal.Shop;

/// <summary>Shows the cakes and when the next one comes, and sells a refill when none is left.</summary>
public sealed class PopupEnergy : CoinPopup
{
    public const string Key = "energy";

    /// <summary>The click that opened the popup may be followed by another, which must not close it.</summary>
    private const float MaskGraceSeconds = 0.7f;

    public ActionElementGroup parts = null!;
    public LangText title = null!;
    public Text engergyLabel = null!;
    public Text timerLabel = null!;
    public Text limitlessTimerText = null!;
    public Text costLabel = null!;
    public SceneObject countdown = null!;
    public SceneObject fullText = null!;
    public SceneObject tipHolder = null!;
    public SceneObject limitlessTimer = null!;
    public SceneObject buyButton = null!;
    public Transform imgCash = null!;
    public Transform icon = null!;
    public Transform posUpper = null!;
    public Transform posMiddle = null!;
    public Transform posLower = null!;

    private EnergyReading _shown;
    private Vector2? _foot;
    private Resolver? _resolver;
    private bool _isRefilled;

    /// <summary>Called when the popup starts to close.</summary>
    public Action<PopupEnergy>? onCloseCB { get; set; }

    /// <param name="resolver">A run of home events, to go on once this popup, or the shop that it leads to, has gone.</param>
    public void Init(Resolver? resolver) => _resolver = resolver;

    public override void OnEnter()
    {
        base.OnEnter();
        costLabel.Content = StringUtil.Coins(CommonConfig.EnergyFullPrice);
        Draw(EnergyReading.Now);
        parts.InitPlay(ActionElement.KeyEnter);
        After(MaskGraceSeconds, () => popup.closeWhenClickMask = true);
    }

    public override void OnExit()
    {
        base.OnExit();
        onCloseCB?.Invoke(this);
    }

    public override void OnExited() => _resolver?.Resolve(true);

    public void OnBuyClicked()
    {
        if (!EnergyReading.Now.IsEmpty || popup.IsClosing)
            return;

        if (UserDataReader.Info.packageInfo.cash < CommonConfig.EnergyFullPrice)
            CloseWith(GoToShop);
        else
            Refill();
    }

    protected override void OnFrame(float deltaTime)
    {
        // The button stays where it is while the coin flies to it.
        if (!_isRefilled && EnergyReading.Now != _shown)
            Draw(EnergyReading.Now);
    }

    private void GoToShop()
    {
        if (!Popups.Instance.IsPopupOn(PopupShop.Key) && PopupUtils.Shop(resolver: _resolver) is not null)
            _resolver = null;
    }

    private void Refill()
    {
        _isRefilled = true;
        UIManager.Instance.Block(true);
        UserDataService.UseCoinBuyEngergy(CommonConfig.EnergyFullPrice, CommonConfig.energyMax);
        UICash.Spend(CommonConfig.EnergyFullPrice, imgCash.Position, () =>
        {
            CashWidget.dataOwner.Refill();
            engergyLabel.Content = EnergyReading.Now.Count;
            UIManager.Instance.Block(false);
            popup.Close();
        });
    }

    private void Draw(EnergyReading energy)
    {
        _shown = energy;
        var (titleKey, iconPlace) = energy switch
        {
            { IsUnlimited: true } => ("k.ui_PopupEnergy_Title3", posUpper),
            { IsFull: true } => ("k.ui_PopupEnergy_Title4", posLower),
            { IsEmpty: true } => ("k.ui_PopupEnergy_Title", posMiddle),
            _ => ("k.ui_PopupEnergy_Title2", posLower),
        };
        title.LangKey = titleKey;
        var trim = FitToRows(showsBuy: energy.IsEmpty, showsTip: !energy.IsUnlimited);
        icon.LocalPosition = iconPlace.LocalPosition - new Vector3(0, trim / 2, 0);
        engergyLabel.Content = energy.Count;
        timerLabel.Content = limitlessTimerText.Content = energy.Countdown;
        limitlessTimer.SetActive(energy.IsUnlimited);
        tipHolder.SetActive(!energy.IsUnlimited);
        countdown.SetActive(!energy.IsFull);
        fullText.SetActive(energy.IsFull);
        buyButton.SetActive(energy.IsEmpty);
    }

    /// <summary>
    /// Takes the buy button's row off the foot of the popup when the tip shows without it, so that no empty band is left
    /// under the tip; the top stays where it is. Gives how much shorter the popup is.
    /// </summary>
    private float FitToRows(bool showsBuy, bool showsTip)
    {
        var box = Transform.Box;
        _foot ??= box.OffsetMin;
        var row = buyButton.Transform.Box.Size.Y + (buyButton.Transform.Parent?.SceneObject.GetComponent<ColumnLayout>()?.Spacing ?? 0);
        var trim = showsTip && !showsBuy ? row : 0;
        box.OffsetMin = _foot.Value + new Vector2(0, trim);
        return trim;
    }
}
