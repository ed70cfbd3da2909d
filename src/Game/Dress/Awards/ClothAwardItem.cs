using Kestal.Shop;

namespace Kestal.Dress;

/// <summary>A dress among a story's awards: its icon, its level in stars and how many.</summary>
public sealed class ClothAwardItem : UiAwardItem
{
    private const int SpecialAttr = 4;

    /// <summary>The size of the space between the count sign and the digits under the card: half the count's own.</summary>
    private const int SignGapSize = 15;

    public Image? imgBg;
    public Image? imgAttr;
    public List<Image> imgStars = [];
    public LangText? lbName;
    public Text text = null!;

    private DataDressRC1? _data;
    private bool _isSpecial;

    public DataDressRC1? Data => _data;

    public bool IsSpecial => _isSpecial;

    public override void SetItemAward(int itemId, int count) => SetItemAward(AwardConf.CreateItem(itemId, count));

    public override void SetItemAward(AwardConf award)
    {
        base.SetItemAward(award);
        _data = DataManager.Instance.dataDressesRC1.Get(award.ItemId);
        _isSpecial = (_data?.attr ?? 0) > SpecialAttr;
        icon.Sprite = IconOf(award.ItemId);
        var level = _data?.level ?? DressManager.GetLevel(award.ItemId);
        LevelStars.Paint(imgStars, level);
        if (lbName is not null)
        {
            lbName.LangKey = "";
            lbName.text = _data?.Name_i18n ?? "";
        }

        text.Content = StringUtil.Count(award.Num, SignGapSize);
    }

    /// <summary>The dress's small icon; a build without the dress icons shows the card without one.</summary>
    private static Sprite? IconOf(int clothId)
    {
        if (ResManager.Instance.HasAsset($"Sprites/{Atlas.DressIcon}"))
            return AssetsUtil.GetClothSmallIcon(clothId);

        KLog.W("[ClothAwardItem] there is no icon of dress {0} yet", clothId);
        return null;
    }
}
