/*
 * Shows the player's level on the home button and decides where a tap on it leads. Refresh reads
 * the level from the user record, keeps it in _level and picks icon, ink and text by difficulty.
 * TryPopupEnterGame later opens the start popup for that kept number, so Refresh has to run again
 * after the level changes.
 */
using System.Globalization;
using Kestal.Analytics;
using Kestal.Shop;
using Kestal.Tutorial;

namespace Kestal.Screens;

/// <summary>The play button. It shows the next level, and leads to its start or, without a cake, to the refill.</summary>
public sealed class LevelWidget : BaseUI
{
    private const string LevelStartKey = "enter_game";
    private const string NumberKey = "k.ui_home_level_number";

    private static readonly Color NormalInk = new(0.14f, 0.47f, 0.48f);
    private static readonly Color HardInk = new(0.41f, 0.20f, 0.46f);

    public BaseWidget widget = null!;
    public Image img = null!;
    public Text levelText = null!;

    private int _level;

    private static bool HasCake => UserDataReader.Info.packageInfo.cake > 0;

    public override void OnEnter() => Refresh();

    public override void OnEntered() => TutorialMgr.Instance.OnMsg(TutoMsgType.LevelWidgetEntered);

    public void Refresh()
    {
        _level = UserDataReader.Info.levelInfo.level;
        // The all-complete test comes first, so no level info is looked up once the last level is
        // done.
        var isHard = !UserDataReader.level_is_all_complete
            && LevelDataManager.Instance.GetLevelInfo(_level).mode.Value == LevelMode.Hard;
        img.Sprite = SpritePackManager.Instance.GetFrom(Atlas.Main_1, isHard ? "icon_shouye_guanqia_nan" : "icon_shouye_guanqia");
        levelText.Color = isHard ? HardInk : NormalInk;
        levelText.Content = LangUtil.Format(NumberKey, _level.ToString(CultureInfo.InvariantCulture));
    }

    public void OnLevelClicked()
    {
        if (!widget.TakesClicks)
            return;

        TutorialMgr.Instance.OnMsg(TutoMsgType.LevelWidgetClicked);
        if (UserDataReader.level_is_all_complete)
        {
            PopupUtils.AllLevelComplete();
            return;
        }

        // Cake is only tested here, not spent. Without it the start popup waits until the energy
        // popup closes.
        if (HasCake)
            TryPopupEnterGame();
        else
            PopupUtils.Energy(onClose: _ => ReEnterGame());
        BiMgr.Report(new ClickFlowInfo(ClickAction.Play));
    }

    public void TryPopupEnterGame()
    {
        if (!Popups.Instance.IsPopupOn(LevelStartKey))
            PopupUtils.EnterGame(_level);
    }

    /// <summary>
    /// Reads the cake afresh when the energy popup closes, so a player who still has none stays on
    /// the screen.
    /// </summary>
    public void ReEnterGame()
    {
        if (HasCake)
            TryPopupEnterGame();
    }
}
