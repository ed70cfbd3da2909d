/*
 * Shows one coin pack as a cell with its picture, tag and price, and hands clicks on its buy
 * button to BuyBtnClickedListener. Init must run first: it stores the pack, without which
 * UpdatePrice and OnBuyBtnClicked do nothing. The price is written during Init, and again when the
 * shop calls UpdatePrice after the store has answered.
 */
using Kestal.Analytics;

namespace Kestal.Shop;

/// <summary>One coin pack in the shop.</summary>
public sealed class UiShopGood : Component
{
    private const int MostPopular = 1;
    private const int BestValue = 2;
    private const int PackPictures = 6;

    public Text titleText = null!;
    public Image mainIcon = null!;
    public Text btnText = null!;
    public Image tagImg = null!;
    public Text tagText = null!;
    public UIAnimationAware aware = null!;
    public ActionElement act = null!;

    private DataPurchase? _pack;

    public event Action<DataPurchase>? BuyBtnClickedListener;

    /// <summary>
    /// Ids 1 to 6 have a picture, so 3 gives shop_coin3; for 0 or 7 the result is null, and Init
    /// switches the image off.
    /// </summary>
    public static Sprite? GetGoodImg(int packageId) => packageId is >= 1 and <= PackPictures
        ? SpritePackManager.Instance.GetFrom(Atlas.Main_1, KString.Format("shop_coin{0}", packageId))
        : null;

    public static Sprite? GetTagImg(int tag) => tag switch
    {
        MostPopular => SpritePackManager.Instance.GetFrom(Atlas.Main_1, "shop_biaoqian2"),
        BestValue => SpritePackManager.Instance.GetFrom(Atlas.Main_1, "shop_biaoqian3"),
        _ => null,
    };

    public static string GetTagContent(int tag) => tag switch
    {
        MostPopular => LangUtil.Get("k.ui_PopupShop_Tag_MostPopular"),
        BestValue => LangUtil.Get("k.ui_PopupShop_Tag_BestValue"),
        _ => "",
    };

    public void Init(DataPurchase pack)
    {
        _pack = pack;
        titleText.Content = StringUtil.Coins(pack.Coins);
        mainIcon.Sprite = GetGoodImg(pack.pkg_id);
        mainIcon.Enabled = mainIcon.Sprite is not null;
        tagImg.Sprite = GetTagImg(pack.tag);
        tagImg.SceneObject.SetActive(tagImg.Sprite is not null);
        tagText.Content = GetTagContent(pack.tag);
        UpdatePrice();
    }

    /// <summary>
    /// The pattern accepts only a price with at least one character, so null and an empty string
    /// both show as "unknown".
    /// </summary>
    public void UpdatePrice()
    {
        if (_pack is not null)
            btnText.Content = ZentiPurchaseManager.Instance.GetSDKProductPrice(_pack.pku) is [_, ..] price ? price : "unknown";
    }

    public void OnBuyBtnClicked()
    {
        if (_pack is null)
            return;

        BuyBtnClickedListener?.Invoke(_pack);
        // Sent once the listeners have returned, even if the shop turned the order down.
        BiMgr.Report(new ClickFlowInfo(ClickAction.Coins_Package, _pack.id));
    }

    /// <summary>
    /// An exit drops its delay and starts at once, while an entrance keeps it.
    /// </summary>
    protected override void OnCreate() => aware.AddListener((type, delay, done) =>
    {
        if (type == UIAnimationAware.CommonEnter)
            act.InitPlay(ActionElement.KeyEnter, delay, done);
        else if (type == UIAnimationAware.CommonExit)
            act.Play(ActionElement.KeyExit, done);
    });
}
