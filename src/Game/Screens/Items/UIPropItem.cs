using Kestal.Shop;

namespace Kestal.Screens;

/// <summary>An item of an award list, in its same-size picture and with its amount; it can fly off as an award does.</summary>
public sealed class UIPropItem : UiAwardItem
{
    public Image? imgIcon;
    public Text? lbNumber;

    public int ItemDataId { get; private set; }

    public override void SetItemAward(int itemId, int count)
    {
        ItemDataId = itemId;
        icon.Sprite = IconOf(itemId, item => item.samesizeImg);
        desc.Content = Utils.ItemDisplayNum(itemId, count);
        base.SetItemAward(AwardConf.CreateItem(itemId, count));
    }

    public void Init(Sprite? sprite, string text)
    {
        (imgIcon ?? icon).Sprite = sprite;
        (lbNumber ?? desc).Content = text;
    }
}
