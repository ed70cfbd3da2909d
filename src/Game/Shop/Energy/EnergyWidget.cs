/*
 * Draws the current EnergyReading and keeps it in _shown; while the widget is entered, each frame
 * compares a fresh reading with it by value, seconds included, and redraws on a difference. Fake
 * cakes alter the display alone.
 */
using Kestal.Analytics;

namespace Kestal.Shop;

/// <summary>The head-up cake counter with its countdown, which opens the energy popup.</summary>
public sealed class EnergyWidget : BaseUI
{
    private const int UsualFontSize = 25;
    private const int UnlimitedFontSize = 20;

    public BaseWidget widget = null!;
    public Text val = null!;
    public Text timer = null!;

    private EnergyReading _shown;
    private int _fakeCakes;

    public override void OnEnter() => Refresh();

    public void Refresh()
    {
        _shown = EnergyReading.Now;
        var promised = _shown with { Cakes = _shown.Cakes + _fakeCakes };
        // Promised cakes show only if they fill the counter. If energyMax were 5, 3 cakes with 2
        // promised would read 5 and the full text, but with 1 promised still 3 and the countdown.
        // Unlimited energy never counts as full.
        val.Content = promised.IsFull ? promised.Count : _shown.Count;
        timer.Content = promised.IsFull ? LangUtil.Get("k.ui_032") : _shown.Countdown;
        timer.Size = _shown.IsUnlimited ? UnlimitedFontSize : UsualFontSize;
    }

    /// <summary>Shows the counter as full when so many more cakes would fill it.</summary>
    public void ShowFake(int count)
    {
        _fakeCakes = count;
        Refresh();
    }

    public void HideFake() => ShowFake(0);

    public void OnClicked()
    {
        if (!widget.TakesClicks || Popups.Instance.IsPopupOn(PopupEnergy.Key))
            return;

        PopupUtils.Energy();
        BiMgr.Report(new ClickFlowInfo(ClickAction.Cakes));
    }

    protected override void OnFrame(float deltaTime)
    {
        if (widget.Status == WidgetStatus.Enter && EnergyReading.Now != _shown)
            Refresh();
    }
}
