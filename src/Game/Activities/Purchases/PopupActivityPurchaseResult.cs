using Kestal.Shop;

namespace Kestal.Activities;

/// <summary>Tells whether the purchase of an activity's pack went through, over the pack's picture, and says what it was.</summary>
public sealed class PopupActivityPurchaseResult : PopupElement
{
    public const string SuccessTitle = "k.ui_PopupPurchaseResult_PurchaseSuccess";
    public const string FailedTitle = "k.ui_PopupPurchaseResult_PurchaseFailed";
    public const string SuccessMark = "panduan_chenggong";
    public const string FailedMark = "panduan_shibai";
    public const string BoughtKey = "k.ui_PopupPurchaseResult_Bought";
    public const string NotBoughtKey = "k.ui_PopupPurchaseResult_NotBought";

    public LangText title = null!;
    public Image mainIcon = null!;
    public Image resultMark = null!;

    /// <summary>The line under the picture: what was bought, or what was not and that nothing was charged.</summary>
    public Text words = null!;

    /// <summary>Run as the popup starts to leave.</summary>
    public event Action? CloseListener;

    public bool IsSuccess { get; private set; }

    /// <summary>Every answer but a success reads as a failure, a cancel too.</summary>
    /// <param name="goods">What the purchase was of, in words that fit into a sentence.</param>
    public void Init(Sprite? picture, StoreRequestResultType result, string goods)
    {
        IsSuccess = result == StoreRequestResultType.Success;
        title.LangKey = IsSuccess ? SuccessTitle : FailedTitle;
        words.Content = LangUtil.Format(IsSuccess ? BoughtKey : NotBoughtKey, goods);
        mainIcon.OverrideSprite = picture;
        resultMark.OverrideSprite = SpritePackManager.Instance.GetFrom(Atlas.Main_1, IsSuccess ? SuccessMark : FailedMark);
        popup.onPopupClose = () => CloseListener?.Invoke();
    }

    public void OnOkBtnClicked() => popup.Close();
}
