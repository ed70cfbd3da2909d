namespace Kestal.Activities;

/// <summary>
/// The tea with a complete set's townsperson: she comes in and speaks, her teas are served, and a click on her second line
/// hands on to the set's awards; once they are taken she leaves.
/// </summary>
public sealed class AfternoonTeaDialog : Component
{
    public const float act_tea1_twoPosX = 478;
    public const float act_tea1_thrPosX = 539;
    public const float act_tea2_twoPosX = 316;
    public const float act_tea2_thrPosX = 268;

    private const string TeaColor = "ac_tea_{0}_{1}_color";

    public Text dialogText = null!;
    public SceneObject dialogObj = null!;
    public Button maskBtn = null!;
    public List<AfternoonTeaNpcInfo> npcInfoArray = [];
    public ActionElement dialogBack = null!;

    /// <summary>The table's front, drawn over the guest; it comes and goes with the backdrop.</summary>
    public ActionElement cloth = null!;

    /// <summary>The three served teas, each in a holder that is its parent.</summary>
    public List<Image> teas = [];
    public List<ActionElement> actTeas = [];

    private AfternoonTeaNpcInfo? _currentDialogNpc;
    private Action<Action>? _dialogCallback;
    private int _npc = AfternoonTeaActivity.NoNpc;
    private int _clickStep;

    public int ClickStep => _clickStep;

    public AfternoonTeaNpcInfo? CurrentDialogNpc => _currentDialogNpc;

    /// <summary>Whether the tea of a set is served as three cups.</summary>
    public static bool IsThreeTeas(int npc) => AfternoonTeaActivity.ItemsOf(npc).Length == 3;

    public void OpenDialog(AfternoonTeaActivity tea, Action<Action> callback)
    {
        SoundManager.Instance.PlayEffect("UI/dialog_box_change");
        _clickStep = 1;
        maskBtn.Interactable = true;
        actTeas.ForEach(act => act.Init(ActionElement.KeyEnter));
        dialogBack.InitPlay(ActionElement.KeyEnter);
        cloth.InitPlay(ActionElement.KeyEnter);
        (_npc, _dialogCallback) = (tea.FinishNpcID, callback);
        dialogObj.SetActive(false);
        UIManager.Instance.Block(true);
        Show();
        _currentDialogNpc = null;
        foreach (var info in npcInfoArray)
        {
            var isComing = info.NpcId == _npc;
            info.npcAct.SceneObject.SetActive(isComing);
            if (isComing)
                _currentDialogNpc = info;
        }

        if (_currentDialogNpc is not { } npc)
        {
            ActionCompleted();
            return;
        }

        dialogText.Content = Line(npc.dialogue_1);
        SoundManager.Instance.PlayEffect("UI/dialog_people_in");
        npc.npcAct.InitPlayIfNot(ActionElement.KeyEnter, ActionCompleted);
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide()
    {
        SceneObject.SetActive(false);
        UIManager.Instance.Block(false);
    }

    public void OnDialogClick()
    {
        if (_clickStep++ != 1)
            return;

        SoundManager.Instance.PlayEffect("UI/dialog_text_change");
        HideCurrentTea();
        if (_currentDialogNpc is { } npc)
            dialogText.Content = Line(npc.dialogue_2);
        maskBtn.Interactable = false;
        _dialogCallback?.Invoke(InvokeDialogClick);
    }

    /// <summary>Serves the set's teas: two cups for the first two sets, three for the others.</summary>
    public void ShowCurrentTea(int npc)
    {
        var set = Array.FindIndex([.. AfternoonTeaActivity.Sets], entry => entry.Npc == npc);
        if (set < 0)
            return;

        var three = IsThreeTeas(npc);
        MoveHolder(0, three ? act_tea1_thrPosX : act_tea1_twoPosX);
        MoveHolder(1, three ? act_tea2_thrPosX : act_tea2_twoPosX);
        var count = AfternoonTeaActivity.Sets[set].Items.Length;
        for (var cup = 0; cup < count; cup++)
        {
            teas[cup].Sprite = AfternoonTeaActivity.Sprite(KString.Format(TeaColor, set + 1, cup + 1));
            actTeas[cup].InitPlay(ActionElement.KeyEnter);
        }
    }

    public void HideCurrentTea()
    {
        var count = IsThreeTeas(_npc) ? 3 : 2;
        foreach (var act in actTeas.Take(count))
            act.PlayIfNot(ActionElement.KeyExit);
    }

    public void ActionCompleted()
    {
        UIManager.Instance.Block(false);
        dialogObj.SetActive(true);
        ShowCurrentTea(_npc);
    }

    /// <summary>The dialog's closing step: the townsperson and the backdrop leave.</summary>
    public void InvokeDialogClick()
    {
        SoundManager.Instance.PlayEffect("UI/dialog_people_out");
        _currentDialogNpc?.npcAct.PlayIfNot(ActionElement.KeyExit);
        dialogBack.Play(ActionElement.KeyExit);
        cloth.Play(ActionElement.KeyExit);
    }

    private static string Line(string key) => LangUtil.Get(key).Replace("{0}", UserDataReader.basic_get_nick(), StringComparison.Ordinal);

    private void MoveHolder(int cup, float x)
    {
        var holder = teas[cup].Transform.Parent!;
        holder.LocalPosition = holder.LocalPosition with { X = x, Z = 0 };
    }
}
