namespace Kestal.Shop;

/// <summary>Pops a row of awards in, waits for a click and flies them to the head-up widgets.</summary>
public sealed class UIGotAward : BaseUI
{
    public Transform awardRoot = null!;
    public UIAnimationHolder aniHolder = null!;
    public ActionElement backdrop = null!;

    /// <summary>The paper card behind the row, as wide as the row it holds, so that it covers no more of the popup than that.</summary>
    public Transform card = null!;

    /// <summary>Where the "continue" prompt lies: a little raised, so that its strip clears the frame of a popup beneath.</summary>
    public Transform promptAt = null!;

    /// <summary>Seconds between the pops of two awards.</summary>
    public float delayAdd = 0.2f;

    /// <summary>Seconds between the flights of two awards, so that each is seen to land on its counter.</summary>
    public float flightGap = 0.35f;
    public float distance = 160;

    /// <summary>Paper on each side of the row's outer awards, past their own width, up to the card's gilded frame.</summary>
    public float cardMargin = 60;

    /// <summary>The narrowest card, so that one award still stands on a card and not a tag.</summary>
    public float cardMinWidth = 360;

    private readonly List<DailyAwardItem> _items = [];
    private UIContinue? _prompt;
    private WidgetData? _layout;

    /// <summary>The popup whose content it stands in for, while that has left.</summary>
    private BasePopup? _inPopup;

    public Action? OnContinueClick { get; set; }

    /// <summary>Called on the click, for the caller to give the awards.</summary>
    public Action? OnSaveAward { get; set; }

    public Action? OnAwardShowEnd { get; set; }

    /// <summary>Whether the popup that it is shown in has sent its content away for it: the frame then leaves too.</summary>
    public bool ReplacesPopupContent { get; set; }

    public void Init(IReadOnlyList<AwardData> awards)
    {
        foreach (var (index, award) in awards.Index())
        {
            var item = AssetsUtil.GetUiElement<DailyAwardItem>(nameof(DailyAwardItem), awardRoot);
            item.Transform.LocalPosition = Vector3.UnitX * (index - (awards.Count - 1) / 2f) * distance;
            item.Init();
            item.SetItemAward(award.cid, award.cnt);
            item.SceneObject.SetActive(item.AwardConf is not null);
            aniHolder.AddAware(item.aware);
            _items.Add(item);
        }

        card.Box.Size = new Vector2(MathF.Max(cardMinWidth, (awards.Count * distance) + (2 * cardMargin)), card.Box.Size.Y);
        aniHolder.AllEventCompleteListener += ShowPrompt;
    }

    /// <param name="isAfterClick">Whether the head-up widgets wait for the click.</param>
    public void Show(bool isAfterClick = false)
    {
        SoundManager.Instance.PlayEffect("UI/ui_bonus_show");
        _inPopup = ReplacesPopupContent ? SceneObject.Parent?.GetComponentInParents<BasePopup>() : null;
        _inPopup?.ShowFrame(false);
        backdrop.InitPlay(ActionElement.KeyEnter);
        aniHolder.Fire(UIAnimationType.Pop, delayAdd);
        if (!isAfterClick)
            ShowWidgets();
    }

    public void OnContinueClicked()
    {
        if (_prompt is null)
            return;

        _prompt.Hide();
        _prompt = null;
        backdrop.Play(ActionElement.KeyExit);
        ShowWidgets();
        OnContinueClick?.Invoke();
        OnSaveAward?.Invoke();
        if (_items.Exists(item => item.AwardConf is not null))
            SceneObject.RunAfter(BaseWidget.WidgetEnterDuration, FlyAll);
        else
            Finish();
    }

    private void ShowPrompt()
    {
        _prompt = UIManager.Spawn<UIContinue>("Elements/UIContinue");
        _prompt?.Show(promptAt);
    }

    private void ShowWidgets() =>
        _layout ??= WidgetData.Create().ExitAll().Enter(Destinations).Interactable(false).Push();

    /// <summary>The counters that these awards fly to; the others leave, so that none stands undimmed for nothing.</summary>
    private IEnumerable<WidgetType> Destinations => _items
        .Select(item => item.AwardConf?.ItemId)
        .OfType<int>()
        .Select(Utils.GetWidgetTypeByItemId)
        .Where(WidgetData.Award_Widgets.Contains)
        .Distinct();

    /// <summary>One award after the other, in the order they stand.</summary>
    private void FlyAll()
    {
        var flying = _items.Count;
        foreach (var (index, item) in _items.Index())
            item.SceneObject.RunAfter(index * flightGap, () => item.FlyToUi(() =>
            {
                if (--flying == 0)
                    Finish();
            }));
    }

    private void Finish()
    {
        OnAwardShowEnd?.Invoke();
        if (_inPopup.IfAlive() is { IsClosing: false } popup)
            popup.ShowFrame(true);
        SceneObject.Destroy();
        CashWidget.dataOwner.Refill();
        _layout?.Pop();
    }

    /// <summary>An item and how many of it.</summary>
    public readonly record struct AwardData(int cid, int cnt);
}
