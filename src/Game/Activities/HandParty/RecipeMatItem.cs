using Kestal.Match;

namespace Kestal.Activities;

/// <summary>A material of a recipe card: the piece, how many, on a plate that shows whether the stock covers it.</summary>
public sealed class RecipeMatItem : BaseUI
{
    public const string Template = "RecipeMatItem.prefab";
    public const string MetBg = "huodong_hudiejie_ui_wancheng";
    public const string UnmetBg = "huodong_hudiejie_ui_weiwancheng";
    public const string LackClip = "lack";

    public Image imgBg = null!;
    public Image imgIcon = null!;
    public Text lbCount = null!;

    /// <summary>The plate with its piece, which beats while the material is missing.</summary>
    public ActionElement aePlate = null!;

    private RecipeMatData? _matData;

    public bool IsMet => _matData?.isMet ?? false;

    public void Init(RecipeMatData data) => _matData = data;

    public void ShowLack() => aePlate.Play(LackClip);

    public void Show()
    {
        Refresh();
        Enter();
    }

    public void Refresh()
    {
        if (_matData is not { } data)
            return;

        imgBg.Sprite = SpritePackManager.Instance.GetFrom(Atlas.Act_HandParty, data.isMet ? MetBg : UnmetBg);
        imgIcon.Sprite = Utils.GetUISprite(ItemType.Jelly, data.color);
        lbCount.Content = data.count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
