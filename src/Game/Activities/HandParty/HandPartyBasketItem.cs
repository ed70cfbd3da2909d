namespace Kestal.Activities;

/// <summary>A basket of one colour under the townsfolk: empty, partly filled or full, and it shakes as pieces leave it.</summary>
public sealed class HandPartyBasketItem : BaseUI
{
    public const string Template = "HandPartyBasketItem.prefab";
    public const int Empty = 1;
    public const int Partly = 2;
    public const int Full = 3;

    /// <summary>The skin of each colour, by colour number.</summary>
    public static readonly string[] SKINS = ["default", "red", "green", "yellow", "lightblue", "pink", "blue"];

    public Rig graphic = null!;

    private IHandPartyStock? _delegate;
    private int _color;
    private int _curState = Empty;

    public int CurState => _curState;

    /// <summary>The basket's look for a stock.</summary>
    public static int StateOf(int stock) => stock <= 0 ? Empty : stock >= PopUpHandPartyAct.BASKET_COLOR_FULL ? Full : Partly;

    /// <summary>The clip that a basket plays as pieces leave: a shake while its look stays, else the step down to the new look.</summary>
    public static string? ReactionOf(int before, int after) => before == after
        ? after switch { Full => "dou", Partly => "dou2", _ => null }
        : after == Empty ? "state_2_1" : "state_3_2";

    public void Init(int color, IHandPartyStock stock)
    {
        (_color, _delegate) = (color, stock);
        graphic.Skin = SKINS[color];
        KLog.D("设置皮肤 {0}", SKINS[color]);
    }

    public void Show()
    {
        Refresh();
        Enter();
    }

    public void Refresh()
    {
        _curState = StateOf(Stock);
        var clip = KString.Format("idle{0}", _curState);
        graphic.Play(clip);
        KLog.D("播放动画  {0}", clip);
    }

    public void OnCountChanged()
    {
        var state = StateOf(Stock);
        KLog.D("抖动了一下 >>>>>>>>>");
        if (ReactionOf(_curState, state) is { } clip)
            graphic.Play(clip);
        _curState = state;
    }

    private int Stock => _delegate?.GetCollectCntForBasket(_color) ?? 0;
}
