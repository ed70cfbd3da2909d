namespace Kestal.Shop;

/// <summary>Tells how a purchase ended, over the picture of its product, and that nothing was charged when none was made.</summary>
public sealed class PopupPurchaseResult : PopupElement
{
    public const string CancelledNote = "k.ui_PopupPurchaseResult_CancelledNote";
    public const string FailedNote = "k.ui_PopupPurchaseResult_FailedNote";

    /// <summary>What a success brought, when it brought coins.</summary>
    public const string CoinsNote = "k.ui_PopupPurchaseResult_CoinsNote";

    public LangText title = null!;
    public LangText note = null!;
    public Image mainIcon = null!;
    public Image resultMark = null!;

    /// <summary>The rays and confetti of a success.</summary>
    public SceneObject celebration = null!;

    public event Action? CloseListener;

    /// <param name="coins">The coins that a success brings, which its note then names.</param>
    public void Init(Sprite? img, StoreRequestResultType type, int coins = 0)
    {
        var isSuccess = type == StoreRequestResultType.Success;
        title.LangKey = type switch
        {
            StoreRequestResultType.Success => "k.ui_PopupPurchaseResult_PurchaseSuccess",
            StoreRequestResultType.Cancel => "k.ui_PopupPurchaseResult_PurchaseCancel",
            _ => "k.ui_PopupPurchaseResult_PurchaseFailed",
        };
        note.SceneObject.SetActive(!isSuccess || coins > 0);
        if (isSuccess)
            (note.LangKey, note.text) = ("", LangUtil.Format(CoinsNote, StringUtil.Coins(coins)));
        else
            note.LangKey = type == StoreRequestResultType.Cancel ? CancelledNote : FailedNote;
        resultMark.Sprite = SpritePackManager.Instance.GetFrom(Atlas.Main_1, isSuccess ? "panduan_chenggong" : "panduan_shibai");
        (mainIcon.Sprite, mainIcon.Enabled) = (img, img is not null);
        celebration.SetActive(isSuccess);
    }

    public override void OnExit() => CloseListener?.Invoke();

    /// <summary>The title's ribbon comes last, so that the confetti falls behind it.</summary>
    protected override void OnCreate() => title.Transform.Parent!.MoveToFront();
}
