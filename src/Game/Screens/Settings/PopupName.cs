/*
 * Takes a nickname from the field, has it checked and saves it. Init must come before OnEnter,
 * which reads the show type to choose the starting text, the button's caption and whether the
 * close button shows. A tap on the button sends the trimmed text to the word filter, and OnChecked
 * then saves and closes, shows the refusal in the tip, or reports a network error. Further taps
 * are ignored while a check runs and once the popup is leaving.
 */
namespace Kestal.Screens;

/// <summary>Takes the player's name, the first time or as a change, and saves it once the name filter allows it.</summary>
public sealed class PopupName : PopupElement
{
    /// <summary>A first name has no close button.</summary>
    public enum ShowType { None, New, Change }

    // A note written on the card under the field, in the card's own ink; a name it refuses turns it a deep red.
    private static readonly Color HintInk = Color.FromBytes(140, 106, 104, 255);
    private static readonly Color WrongInk = Color.FromBytes(200, 40, 60, 255);

    public TextField iptName = null!;
    public Button btnSure = null!;
    public LangText lbBtn = null!;
    public LangText lbTip = null!;
    public SceneObject rootBtnClose = null!;

    private ShowType _showType;
    private Action? _exitCB;
    private string _name = "";
    private bool _isNameChanged;
    private WordCheckResponse? _checkResp;
    private bool _isExited;
    private bool _isChecking;

    public void Init(ShowType showType, Action? exitCB)
    {
        (_showType, _exitCB) = (showType, exitCB);
        // _checkResp keeps its last answer, but clearing _isNameChanged is enough, as RefreshTip
        // needs both before it shows a refusal.
        _isExited = _isNameChanged = false;
    }

    public override void OnEnter()
    {
        var isNew = _showType == ShowType.New;
        iptName.Content = isNew ? "" : UserDataReader.Info.basicInfo.nick ?? "";
        SetGreyed(isNew);
        lbBtn.LangKey = isNew ? "k.tos_okbtn" : "k.ui_Settings_ChangeName";
        RefreshTip();
        rootBtnClose.SetActive(_showType == ShowType.Change);
    }

    public override void OnEntered() => iptName.Focus();

    public override void OnExit() => _isExited = true;

    public override void OnExited() => _exitCB?.Invoke();

    /// <summary>
    /// A name of spaces alone counts as empty here, by the same Trim that OnClickBtnSure applies
    /// before it sends the name.
    /// </summary>
    public void OnInputValueChanged(string text) => SetGreyed(text.Trim().Length == 0);

    public void OnClickBtnSure()
    {
        if (_isChecking || _isExited)
            return;

        _isNameChanged = true;
        _name = iptName.Content.Trim();
        if (_name.Length == 0)
            return;

        // Raised before the request, so that an answer arriving within the call itself would still
        // leave it lowered at the end.
        _isChecking = true;
        WordFilterManager.Instance.CheckWordValid(_name, OnChecked);
    }

    public void OnClickBtnClose()
    {
        // The close button waits for the answer, so a player cannot leave with it and then have
        // the name saved behind her.
        if (!_isChecking)
            popup.Close();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        iptName.Filter = NameRules.Filter;
    }

    private void OnChecked(WordCheckResponse answer)
    {
        _checkResp = answer;
        switch (answer.type)
        {
            case WordValidType.Valid:
                UserDataService.ChangeNickname(_name);
                KLog.D("保存新的名字 {0}", _name);
                popup.Close();
                break;
            case WordValidType.Invalid:
                RefreshTip();
                break;
            case WordValidType.Unknow_NetErr:
                // The name stays unsaved and the popup open, so the player can tap again once
                // _isChecking is lowered below.
                UIManager.Instance.ShowTip("k.error_network", 1);
                break;
            default:
                KLog.D("什么情况 {0}_{1}", answer.type, answer.msg);
                RefreshTip();
                break;
        }

        _isChecking = false;
    }

    private void RefreshTip()
    {
        var isWrong = _isNameChanged && _checkResp?.type == WordValidType.Invalid;
        lbTip.LangKey = isWrong ? "k.ui_Name_Tips_Wrong" : "k.ui_Name_Tips";
        lbTip.Label.Color = isWrong ? WrongInk : HintInk;
    }

    private void SetGreyed(bool isGrey)
    {
        btnSure.SceneObject.GetComponent<Graphic>()?.SetGray(isGrey);
        lbBtn.Label.SetGray(isGrey);
    }
}
