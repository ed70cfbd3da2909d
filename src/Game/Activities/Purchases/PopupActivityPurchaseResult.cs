using Kestal.Shop;

namespace Kestal.Activities;

/// <summary>Tells whether the purchase of an activity's pack went through, over the pack's picture.</summary>
public sealed class PopupActivityPurchaseResult : PopupElement
{
    public const string SuccessTitle = "k.ui_PopupPurchaseResult_PurchaseSuccess";
    public const string FailedTitle = "k.ui_PopupPurchaseResult_PurchaseFailed";
    public const string SuccessMark = "panduan_chenggong";
    public const string FailedMark = "panduan_shibai";

    public LangText title = null!;
    public Image mainIcon = null!;
    public Image resultMark = null!;

    /// <summary>Run as the popup starts to leave.</summary>
    public event Action? CloseListener;

    public bool IsSuccess { get; private set; }

    /// <summary>Every answer but a success reads as a failure, a cancel too.</summary>
    public void Init(Sprite? picture, StoreRequestResultType result)
    {
        IsSuccess = result == StoreRequestResultType.Success;
        title.LangKey = IsSuccess ? SuccessTitle : FailedTitle;
        mainIcon.OverrideSprite = picture;
        resultMark.OverrideSprite = SpritePackManager.Instance.GetFrom(Atlas.Main_1, IsSuccess ? SuccessMark : FailedMark);
        popup.onPopupClose = () => CloseListener?.Invoke();
    }

    public void OnOkBtnClicked() => popup.Close();
}
