using System.Globalization;

namespace Kestal.Shop;

/// <summary>What the player pays with.</summary>
public enum UserOwnType
{
    None,
    Star,
    Energy,
    Cash,
}

/// <summary>A cost that rises and fades. It only shows: the record is changed elsewhere.</summary>
public sealed class UICostToast : BaseUI
{
    private const float RiseSeconds = 1;
    private const float RiseHeight = 40;

    public Image imgIcon = null!;
    public Text lbCost = null!;
    public Action? endCB;

    public static UICostToast Create() =>
        AssetsUtil.GetUiNormal<UICostToast>("UICostToast.prefab", UIManager.Instance.Group[UILayerNames.Top].Transform);

    public void Show(UserOwnType type, int cost, Vector3 position)
    {
        Transform.Position = position;
        imgIcon.Sprite = IconOf(type) is { } icon ? SpritePackManager.Instance.GetFrom(Atlas.Main_1, icon) : null;
        imgIcon.Enabled = imgIcon.Sprite is not null;
        Rise(lbCost, type == UserOwnType.Cash ? StringUtil.Coins(cost) : cost.ToString(CultureInfo.InvariantCulture), SceneObject, () =>
        {
            SceneObject.Destroy();
            endCB?.Invoke();
        });
    }

    /// <summary>Writes a cost on a label, and lets the object that carries it drift away.</summary>
    internal static void Rise(Text label, string cost, SceneObject carrier, Action done)
    {
        label.Content = KString.Format("-{0}", cost);
        carrier.RunAction(new QXSequence(
            new QXSpawn(new QXFadeOut(RiseSeconds), new QXMoveBy(RiseSeconds, Vector3.UnitY * RiseHeight)),
            new QXCallFunc(done)));
    }

    private static string? IconOf(UserOwnType type) => type switch
    {
        UserOwnType.Star => "icon_star",
        UserOwnType.Energy => "icon_energy",
        UserOwnType.Cash => "icon_coin",
        _ => null,
    };
}
