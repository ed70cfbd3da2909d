/*
 * Puts the saved roles into the dialog stage's role set and shows the box, then reports success
 * after the box's first state change, which sets the flag that OnUpdate reads.
 */
namespace Kestal.Story;

/// <summary>Brings the task's characters back on the stage, each on its side and in its cloth, and shows the box.</summary>
public sealed class RoleSnapShot(IReadOnlyDictionary<int, Role> roles) : SnapShot
{
    private readonly IReadOnlyDictionary<int, Role> _roles = roles;
    private UIDialog? _dialog;
    private bool _isFinish;

    public override void StartRecover()
    {
        KLog.D("[RoleSnapShot] roles = {0}", _roles.Count);
        _isFinish = false;
        _dialog = UIDialog.Instance;
        _dialog.onStateChangeListener -= OnStateChanged;
        _dialog.onStateChangeListener += OnStateChanged;
        // Side comes before Status, which logs an error for a role without a side. Role gives null
        // for None, NPC1 and NPC2, so those are skipped.
        foreach (var role in _roles.Values)
            _dialog.NewRoleData.Role(role.npc)?.Side(role.side).Status(NPCStatus.Enter).Dress(role.clothId);

        // With no roles the box is not shown here, so the wait ends at once.
        if (_roles.Count == 0)
            Finish();
        else
            _dialog.Show();
    }

    public override NodeResult OnUpdate() => _isFinish ? NodeResult.Success : NodeResult.Running;

    private void OnStateChanged(UIDialog dialog) => Finish();

    private void Finish()
    {
        if (_dialog is not null)
            _dialog.onStateChangeListener -= OnStateChanged;
        _isFinish = true;
    }
}
