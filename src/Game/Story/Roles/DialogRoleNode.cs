using Kestal.Dress;
using Kestal.Tasks;

namespace Kestal.Story;

/// <summary>
/// Changes who stands on the stage before the lines that follow. The box first dims what stands there; each character met
/// for the first time in the task is then presented on the unlock screen, one after another, and gets its first meeting
/// queued for the task's end. Then the entries come on and the exits leave, the task's stage record follows, and the node
/// completes once the box is shown and the stage has settled.
/// </summary>
public sealed class DialogRoleNode : BaseNode<DialogRoleNodeInfo>
{
    /// <summary>The panel of a salon's chosen parts, which leaves with the first character who does.</summary>
    public const string PartResultName = "UIChoosePartResult";

    private readonly List<NPCType> _newRoles = [];
    private UIDialog _dialog = null!;
    private bool _isFinish;
    private bool _isShowed;
    private bool _isUnlocking;
    private TaskContext? _context;
    private UnLockRole? _unLockRole;
    private int _unlocked;

    public override string NodeName => "对话角色";

    public override void OnStart()
    {
        _dialog = UIDialog.Instance;
        _dialog.onRoleStateStable -= OnRoleStateStable;
        _dialog.onRoleStateStable += OnRoleStateStable;
        _isFinish = false;
        _isShowed = false;
        _isUnlocking = false;
        _context = TaskContext;
        _dialog.UnActiveAll();
    }

    public override NodeResult OnUpdate() => _isFinish ? NodeResult.Success : NodeResult.Running;

    public override void OnEnd() => _dialog.onRoleStateStable -= OnRoleStateStable;

    private void OnRoleStateStable()
    {
        if (_isUnlocking)
            return;

        if (_isShowed)
            _isFinish = true;
        else
            SetUpRoles();
    }

    private void SetUpRoles()
    {
        _newRoles.Clear();
        var relations = _context?.GetHolder<RelationOperationHolder>();
        foreach (var npc in Record.enters.Select(role => role.NPCType))
        {
            if (relations?.CheckIsNewAndUpdateRelation((int)npc) == true)
                _newRoles.Add(npc);
        }

        if (_newRoles.Count == 0)
        {
            ShowDialog();
            return;
        }

        _isUnlocking = true;
        _unLockRole = _unLockRole.IfAlive() ?? MakeUnLockRole();
        _unLockRole.OnExitEnd = OnUnlockExitEnd;
        _unlocked = 0;
        ShowUnlock();
    }

    private static UnLockRole MakeUnLockRole()
    {
        var layer = UIManager.Instance.Group[UILayerNames.Default];
        var screen = AssetsUtil.GetUiNormal<UnLockRole>("UnLockRole.prefab", layer.Transform);
        layer.Add(screen);
        screen.SceneObject.SetActive(false);
        return screen;
    }

    private void ShowUnlock()
    {
        _unLockRole!.Refresh((int)_newRoles[_unlocked]);
        _unLockRole.Show();
    }

    private void OnUnlockExitEnd()
    {
        if (++_unlocked < _newRoles.Count)
            ShowUnlock();
        else
            ShowDialog();
    }

    private void ShowDialog()
    {
        _isShowed = true;
        _isUnlocking = false;
        var record = _context?.GetHolder<RoleDataHolder>();
        var stage = _dialog.NewRoleData;
        foreach (var role in Record.enters)
            Enter(role, record, stage);

        foreach (var role in Record.exits)
        {
            var npc = role.NPCType;
            record?.Exit(npc, role.side);
            stage.Role(npc)?.Status(NPCStatus.Exit);
        }

        if (Record.exits.Count > 0 && _context?.Task.TaskType == TaskType.Salon)
            UIManager.Instance.Group[UILayerNames.Default].Lookup<UINameKey>(PartResultName)?.SceneObject.SetActive(false);

        _dialog.Show();
    }

    /// <summary>
    /// The avatar wears the dress chosen in the task's dress-up, else her own cloth of the step, else the player's dress.
    /// </summary>
    private void Enter(DialogRoleNodeInfo.DialogRole role, RoleDataHolder? record, RoleData stage)
    {
        var npc = role.NPCType;
        if (npc == NPCType.None)
        {
            KLog.W("[DialogRoleNode] {0} stands for no character in this task", role.npc);
            return;
        }

        var cloth = role.clothId;
        if (npc == NPCType.Me && TaskContext?.GetHolder<DressDataHolder>().DressId is > 0 and var chosen)
            cloth = chosen;
        else if (npc == NPCType.Me && cloth == 0 && UserInfoManager.Instance.IsLoaded)
        {
            cloth = UserInfoManager.Instance.Info.dressInfo.dressId;
            KLog.D("[DialogRoleNode] the avatar wears {0}", cloth);
        }

        record?.Enter(npc, role.side, cloth);
        stage.Role(npc)?.Side(role.side).Status(NPCStatus.Enter).Dress(cloth);
    }
}
