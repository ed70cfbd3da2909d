namespace Kestal.Shop;

public enum UIAwardType
{
    None,

    /// <summary>An item or a dress, by its id.</summary>
    Gift,

    /// <summary>A dress drawn at random from a level, shown as a dress of that level.</summary>
    Cloth,
}

/// <summary>One award of an <see cref="UIAwardTip"/>.</summary>
/// <param name="other">For a dress, the number of its icon.</param>
public sealed record UIAwardData(UIAwardType type, int itemId, int count, int other = 0);

/// <summary>Shows one award in an <see cref="UIAwardTip"/>.</summary>
public sealed class UIAwardTipItem : BaseUI
{
    public ActionElement aeRoot = null!;
    public Image imgIcon = null!;
    public Text lbDesc = null!;

    public void Show(UIAwardData award, float delay, Action? completed)
    {
        imgIcon.Sprite = award.type switch
        {
            UIAwardType.Gift => UiAwardItem.IconOf(award.itemId, item => item.img),
            UIAwardType.Cloth =>
                SpritePackManager.Instance.GetFrom(Atlas.Main_3, KString.Format("icon_huode_yifu_{0}x", award.other)),
            _ => null,
        };
        imgIcon.Enabled = imgIcon.Sprite is not null;
        lbDesc.Content = imgIcon.Enabled ? Utils.ItemDisplayNum(award.itemId, award.count) : "";
        aeRoot.InitPlay(ActionElement.KeyEnter, delay, completed);
    }
}
