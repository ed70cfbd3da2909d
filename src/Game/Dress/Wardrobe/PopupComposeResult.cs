/*
 * Fills a popup with one dress's data, then plays its entrance and reports to the tutorial as it
 * opens and closes. Init must run before the popup is shown, because it prepares the elements that
 * OnEnter plays; DressPopups.ComposeResult calls it on load. OnEntered and OnExited send their
 * messages under one name, so the two can be paired.
 */
using Kestal.Tutorial;

namespace Kestal.Dress;

/// <summary>Shows the dress that a composition has just made: its icon, name, style, colour and level.</summary>
public sealed class PopupComposeResult : BaseUI
{
    /// <summary>The template, named as the lessons look for it.</summary>
    public const string TemplateName = "PopUpComposeResult";

    public const string Effect = "cloth_make_complete";
    private const int Stars = 5;

    public BasePopup popup = null!;
    public ActionElement[] actionElements = [];
    public Text lbName = null!;
    public Text lbDesc = null!;
    public Text lbColor = null!;
    public Image imgIcon = null!;
    public Image[] imgStars = [];
    public Image colorIcon = null!;
    public Transform effPos = null!;

    private int _dressCid;

    public int DressCid => _dressCid;

    public void Init(int dressCid)
    {
        _dressCid = dressCid;
        // An id with no row leaves the name empty and counts style, colour and level as 0, so the
        // rest is still filled; the icon is looked up by id alone.
        var row = DataManager.Instance.dataDressesRC1.Get(dressCid);
        imgIcon.Sprite = AssetsUtil.GetClothSmallIcon(dressCid);
        lbName.Content = row is null ? "" : LangUtil.Get(row.name);
        lbDesc.Content = DressManager.NameOfStyle((DressStyle)(row?.attr ?? 0));
        lbColor.Content = DressManager.NameOfColor((DressColor)(row?.color ?? 0));
        colorIcon.Sprite = SpritePackManager.Instance.GetFrom(Atlas.Main_1, KString.Format("kapai_color_{0}", row?.color ?? 0));
        LevelStars.Paint(imgStars.Take(Stars), row?.level ?? 0);
        foreach (var element in actionElements)
            element.Init(ActionElement.KeyEnter);
    }

    public override void OnEnter()
    {
        foreach (var element in actionElements)
            element.Play(ActionElement.KeyEnter);
    }

    public override void OnEntered()
    {
        // The message carries the class name, not TemplateName; the two differ in the case of one
        // letter, so one cannot stand for the other.
        TutorialMgr.Instance.OnMsg(TutoMsgType.PopUpEntered, new TutoMsgData(other: nameof(PopupComposeResult)));
        UIParticleUtil.PlayEffect(Effect, effPos);
    }

    public override void OnExited() =>
        TutorialMgr.Instance.OnMsg(TutoMsgType.PopUpExited, new TutoMsgData(other: nameof(PopupComposeResult)));
}
