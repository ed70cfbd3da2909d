using System.Globalization;
using Kestal.Dress;

namespace Kestal.Story;

/// <summary>
/// The cut-out figure of one character on the stage. At each commit it compares what its role wants with what it shows and
/// changes only what differs: cloth, place, highlight and face, in that order, then tells the stage that it is done.
/// </summary>
public sealed class UIRoleView : Component
{
    public const string SliderKey = "slider";
    public const string SlideCurve = "slide";
    public const int ActiveSortingOrder = 3;

    /// <summary>The size of the speaker's figure, and of every other's, unless the template gives its own.</summary>
    public const float SpeakerScale = 0.75f;
    public const float ListenerScale = 0.62f;

    public float ActiveScale = SpeakerScale;
    public float UnActiveScale = ListenerScale;
    public Color ActiveColor = Color.White;
    public Color UnActiveColor = ColorUtil.HexToColor(0x909090);
    public float ActiveTweenTime = 0.25f;
    public float SlideTime = 0.5f;

    [NonSerialized] public RigUI? rigUI;

    private NPCType _npcType;
    private FaceType _faceType = FaceType.None;
    private NPCStatus _status;
    private NPCSide _side;
    private int _clothId;
    private string? _toString;
    private RoleItemData? _itemData;
    private RoleViewState _viewState;
    private Action? _onChangeFaceComplete;
    private int _sortingOrder;
    private Tween? _scaling;

    public event Action<UIRoleView>? onTransactionComplete;

    public UIActionHolder holder { get; } = new();

    /// <summary>Whether the figure shows the highlight of the speaker.</summary>
    public bool isActive { get; internal set; }

    public int ClothId
    {
        get => _clothId;
        set => _clothId = value;
    }

    public NPCStatus Status
    {
        get => _status;
        set => _status = value;
    }

    public FaceType Face
    {
        get => _faceType;
        set => _faceType = value;
    }

    public RoleViewState ViewState => _viewState;

    public RoleItemData? ItemData => _itemData;

    public NPCSide Side => _side;

    public NPCType NPCType => _npcType;

    public bool IsUnLock { get; set; }

    /// <summary>Which figure of its side is drawn over which: the highest last.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            if (Transform.Parent is not { } parent)
                return;

            var ordered = parent.Children.Select((child, at) => (child, at))
                .OrderBy(entry => entry.child.SceneObject.GetComponent<UIRoleView>()?._sortingOrder ?? int.MinValue)
                .ThenBy(entry => entry.at).Select(entry => entry.child).ToArray();
            for (var i = 0; i < ordered.Length; i++)
                ordered[i].SiblingIndex = i;
        }
    }

    /// <summary>Makes the character's figure, mirrored on the right, and dims it.</summary>
    public void Init(NPCType type, NPCSide side) =>
        Init(type, side, AssetsUtil.GetNpcUI((int)type, parent: null));

    /// <summary>Takes a figure that has been made already.</summary>
    public void Init(NPCType type, NPCSide side, RigUI figure)
    {
        _npcType = type;
        _toString = string.Join(' ', "[NPCView", type, "]");
        _side = side;
        _clothId = 0;
        _faceType = FaceType.None;
        _status = NPCStatus.None;
        rigUI = figure;
        figure.Transform.SetParent(Transform, keepWorldPlacement: false);
        figure.Transform.LocalScale = side == NPCSide.Left ? Vector3.One : new Vector3(-1, 1, 1);
        figure.SetColor(UnActiveColor);
        holder.GetOrRegister(SliderKey, () => new UISlideAction { templateName = SlideCurve, duration = SlideTime });
    }

    /// <summary>Places a new figure of the stage: dimmed, at its resting size, where it is to come in from.</summary>
    public void InitForCommon(float x)
    {
        rigUI?.SetColor(UnActiveColor);
        Transform.LocalScale = new Vector3(UnActiveScale);
        Transform.LocalPosition = new Vector3(x, 0, 0);
    }

    /// <summary>A still portrait in full colour that faces the same way from whichever side it was made for.</summary>
    public void InitForUnLock()
    {
        rigUI?.SetColor(ActiveColor);
        Transform.LocalScale = _side == NPCSide.Left ? new Vector3(-1, 1, 1) : Vector3.One;
    }

    public void SetColor(Color color) => rigUI?.SetColor(color);

    public void SetData(RoleItemData role) => _itemData = role;

    public void Commit()
    {
        SceneObject.StopAllFXActions();
        _viewState = RoleViewState.Busying;
        SceneObject.RunFXAction(new SequenceAction(
            new BeforeEnter(this), new ChangeCloth(this), new SlideTo(this), new Active(this), new SwitchFace(this),
            new Callback(OnComplete)));
    }

    public void Reset()
    {
        SceneObject.StopAllFXActions();
        SceneObject.Destroy();
    }

    public Transform? GetHeadPoint() => rigUI?.headPoint;

    public Vector3 GetRoleHeadTopPos() => GetHeadPoint()?.Position ?? Transform.Position;

    /// <summary>Keeps a face to show and what to call then; nothing is played here.</summary>
    public void ChangeFace(FaceType face, Action? onChangeComplete)
    {
        if (face == FaceType.None || face == _faceType)
            return;

        _faceType = face;
        _onChangeFaceComplete = onChangeComplete;
    }

    public override string ToString() => _toString ?? "[NPCView Empty]";

    private void OnComplete()
    {
        _viewState = RoleViewState.Idle;
        onTransactionComplete?.Invoke(this);
    }

    /// <summary>Takes the role's highlight: tint and size ease over, the speaker is drawn in front.</summary>
    private void TakeHighlight(RoleItemData role, float scaleSeconds)
    {
        if (isActive != role.IsActive)
        {
            isActive = role.IsActive;
            rigUI?.SetColor(isActive ? ActiveColor : UnActiveColor, ActiveTweenTime);
            var scale = isActive ? ActiveScale : UnActiveScale;
            _scaling?.Stop();
            _scaling = Tween.Run(this, Transform.LocalScale, new Vector3(scale, scale, 1), scaleSeconds, size => Transform.LocalScale = size)
                .With(Ease.InOut);
        }

        SortingOrder = role.IsActive ? ActiveSortingOrder : role.Index;
    }

    private static string ClipOfCloth(int clothId) => clothId.ToString(CultureInfo.InvariantCulture).ToLowerInvariant();

    /// <summary>A step of the figure's sequence at a commit.</summary>
    public abstract class RoleAction(UIRoleView view) : FXAction
    {
        protected UIRoleView _view = view;

        protected RoleItemData Role => _view._itemData ?? throw new InvalidOperationException($"{_view} was committed without a role.");
    }

    /// <summary>Waits for the role's hook, if it has one.</summary>
    public sealed class BeforeEnter(UIRoleView view) : RoleAction(view)
    {
        private bool _isFinish;

        public override void OnStart()
        {
            _isFinish = false;
            Role.OnBeforeEnter(_view, () => _isFinish = true);
        }

        public override RunningStatus OnUpdate(float deltaTime) => SuccessIf(_isFinish);
    }

    /// <summary>
    /// Puts on the role's cloth. Only the avatar has dresses as atlases; the ball coat of <see cref="NPCType.Luke"/> is a clip.
    /// </summary>
    public sealed class ChangeCloth(UIRoleView view) : RoleAction(view)
    {
        public override void OnStart()
        {
            var cloth = Role.ClothId;
            if (_view._npcType == NPCType.Luke)
            {
                if (cloth != 0)
                    _view.rigUI?.Play(ClipOfCloth(cloth), isloop: false);
                return;
            }

            if (cloth == 0 || cloth == _view._clothId)
                return;

            _view._clothId = cloth;
            if (NpcRigDataManager.Instance.GetRigAtlasAsset((int)_view._npcType, cloth) is { } atlas)
                _view.rigUI?.ChangeAtlas(atlas);
        }
    }

    /// <summary>Slides to the role's place, taking its highlight on the way; a figure already there does not move.</summary>
    public sealed class SlideTo(UIRoleView view) : RoleAction(view)
    {
        private bool _isFinish;
        private UISlideAction? _slideAction;

        public override void OnStart()
        {
            _isFinish = false;
            var role = Role;
            var target = role.Position;
            if ((int)target.X == (int)_view.Transform.LocalPosition.X)
            {
                _isFinish = true;
            }
            else
            {
                _slideAction = (UISlideAction)_view.holder.Get(SliderKey)!;
                _slideAction.Init(_view.SceneObject, () => _isFinish = true);
                _slideAction.targetPos = target;
                _slideAction.StartAction();
                _view.TakeHighlight(role, _view.ActiveTweenTime);
            }

            _view._status = role.status;
        }

        public override RunningStatus OnUpdate(float deltaTime) => SuccessIf(_isFinish);

        public override void Stop() => _slideAction?.StopAction();
    }

    /// <summary>Takes the role's highlight where the slide did not.</summary>
    public sealed class Active(UIRoleView view) : RoleAction(view)
    {
        public override void OnStart() => _view.TakeHighlight(Role, _view.SlideTime);
    }

    /// <summary>Shows the role's face, or for <see cref="NPCType.Luke"/> in a cloth, the cloth's clip.</summary>
    public sealed class SwitchFace(UIRoleView view) : RoleAction(view)
    {
        public override void OnStart()
        {
            var role = Role;
            var face = role.faceType;
            if (face == FaceType.None || face == _view._faceType)
                return;

            _view._faceType = face;
            var clip = _view._npcType == NPCType.Luke && role.ClothId != 0
                ? ClipOfCloth(role.ClothId)
                : face.ToString().ToLowerInvariant();
            _view.rigUI?.Play(clip, isloop: false);
            _view._onChangeFaceComplete = null;
        }
    }
}
