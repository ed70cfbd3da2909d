using System.Globalization;

namespace Kestal.Activities;

/// <summary>The bank's help panel: how many coins each won coin puts in, and when the bank can be bought.</summary>
public sealed class PopupActivityBankHelper : Component
{
    private const string TitleKey = "k.ui_PopActivityBank_Helper_Title";
    private const string DescKey = "k.ui_PopActivityBank_Helper_Desc";

    public Text titleLabel = null!;
    public Text descLabel = null!;
    public Text stepCollectRateLabel = null!;
    public ActionElement ae = null!;
    public Animator anim = null!;

    /// <summary>Where the tap-to-continue band lies: under the card, clear of the popup's frame.</summary>
    public Transform continueAt = null!;

    private UIContinue? _continue;

    public void Init(BankActivity bank)
    {
        var detail = bank.MDetail;
        titleLabel.Content = LangUtil.Format(TitleKey, detail.coin_times);
        descLabel.Content = LangUtil.Format(DescKey, detail.coin_times, detail.lock_coin);
        stepCollectRateLabel.Content = StringUtil.Count(detail.coin_times);
    }

    public void Show()
    {
        ae.InitPlay(ActionElement.KeyEnter);
        _continue ??= UIManager.Spawn<UIContinue>("Elements/UIContinue");
        _continue?.Show(continueAt);
        anim.Play(anim.Clip ?? "", loop: false);
    }

    public void Hide(Action callback)
    {
        _continue?.Hide();
        _continue = null;
        ae.Play(ActionElement.KeyExit, callback);
    }
}
