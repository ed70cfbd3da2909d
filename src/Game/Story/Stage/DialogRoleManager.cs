namespace Kestal.Story;

/// <summary>
/// The stage of the dialog box: up to three characters a side, in slots spread to fit the canvas. Editors change the role
/// set taken from <see cref="NewRoleData"/>; a <see cref="Commit"/> moves the figures and raises
/// <see cref="onTransactionComplete"/> once all of them are still again.
/// </summary>
public sealed class DialogRoleManager : Component
{
    public const string FigureTemplate = "RoleCommon.prefab";

    /// <summary>The width of the widest figure, which decides how far off the screen an exit goes.</summary>
    public float RoleMaxWidth = 700;
    public float role1Distance = StageSlots.Default.RoleDistance;
    public float maxSplitDistance = StageSlots.Default.MaxSplit;
    public float minSplitDistance = StageSlots.Default.MinSplit;
    public float role3MinEdgeDistance = StageSlots.Default.MinEdge;
    public float role3MaxEdgeDistance = StageSlots.Default.MaxEdge;

    public Transform leftRoot = null!;
    public Transform rightRoot = null!;

    /// <summary>The distances of the slots from the middle: a lone role, then two, then three, innermost first.</summary>
    [NonSerialized] public readonly float[] positions = new float[StageSlots.Count];

    private DialogRoleState _state;
    private RoleData? _roleData;
    private float _canvasWidth;

    public event Action? onTransactionComplete;

    /// <summary>The role set, marked as changed; every editor of the stage takes it here.</summary>
    public RoleData NewRoleData => Data.Dirty(true);

    public RoleData RoleData => Data;

    public bool IsDirty => _roleData?.isDirty ?? false;

    public DialogRoleState RoleState => _state;

    public int LeftRoleCnt => Data.leftSide.Count;

    public int RightRoleCnt => Data.rightSide.Count;

    private RoleData Data => _roleData ?? throw new InvalidOperationException("The stage has not been initialised.");

    public void Init() => Init(CameraManager.Instance.CanvasWidth);

    /// <summary>Works out the slots for a canvas of this width; they stay so until the next initialisation.</summary>
    public void Init(float canvasWidth)
    {
        Reset();
        _roleData = new RoleData();
        _state = DialogRoleState.Idle;
        _canvasWidth = canvasWidth;
        Slots.Distances(canvasWidth).CopyTo(positions);
    }

    public void Reset()
    {
        if (_roleData is null)
            return;

        foreach (var role in _roleData.allItems)
            role.View?.SceneObject.Destroy();
        _roleData.Reset();
    }

    public float GetPosition(int index, NPCSide side)
    {
        var sign = side == NPCSide.Left ? -1 : 1;
        return sign * StageSlots.Distance(positions, index, Data.SideOf(side).Count);
    }

    public float GetExitPosition(NPCSide side) => (side == NPCSide.Left ? -1 : 1) * (_canvasWidth + RoleMaxWidth) * 0.5f;

    public void Commit()
    {
        var data = Data;
        if (!data.isDirty)
            return;

        KLog.D("[RoleManager] [Commit] {0}", data);
        data.isDirty = false;
        data.Commit();
        _state = DialogRoleState.RoleSyncing;
        if (data.allItems.Count == 0)
        {
            CheckComplete();
            return;
        }

        foreach (var role in data.allItems.ToArray())
        {
            if (role.View is null)
            {
                var view = AssetsUtil.GetUiNormal<UIRoleView>(FigureTemplate, RootOf(role.side));
                view.Init(role.GetNPCType, role.side);
                AttachView(role, view);
            }

            role.Position = role.status switch
            {
                NPCStatus.Exit => new Vector3(GetExitPosition(role.side), 0, 0),
                NPCStatus.Enter => new Vector3(GetPosition(role.Index, role.side), 0, 0),
                _ => role.Position,
            };
            role.View!.SetData(role);
            role.View.Commit();
        }
    }

    /// <summary>Puts a new figure on the stage for a role: in its side's root, waiting off the screen.</summary>
    public void AttachView(RoleItemData role, UIRoleView view)
    {
        view.Transform.SetParent(RootOf(role.side), keepWorldPlacement: false);
        view.InitForCommon(GetExitPosition(role.side));
        view.onTransactionComplete -= OnTransactionEnd;
        view.onTransactionComplete += OnTransactionEnd;
        role.SetView(view);
    }

    public void OnTransactionEnd(UIRoleView view) => CheckComplete();

    private StageSlots Slots => new(role1Distance, maxSplitDistance, minSplitDistance, role3MinEdgeDistance, role3MaxEdgeDistance);

    private Transform RootOf(NPCSide side) => side == NPCSide.Left ? leftRoot : rightRoot;

    private void CheckComplete()
    {
        if (_state != DialogRoleState.RoleSyncing || Data.allItems.Any(role => role.View is { ViewState: RoleViewState.Busying }))
            return;

        KLog.D("[RoleManager] [Transaction] [End]");
        Data.DiscardExit();
        _state = DialogRoleState.Idle;
        onTransactionComplete?.Invoke();
    }
}
