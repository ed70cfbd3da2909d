using Kestal.Actions;
using Kestal.Tasks;

namespace Kestal.Story;

/// <summary>
/// The card that presents a character met for the first time: the figure in front, its shadow behind, its name and a line
/// about it, rose for a suitor and green for the town, with a flight of flowers for a suitor. The dialog box is put away
/// while it shows. A tap once it has come in sends it off; <see cref="OnExitEnd"/> follows its exit.
/// </summary>
public sealed class UnLockRole : BaseUI
{
    public const string TemplateName = "UnLockRole.prefab";
    public const string RoleTag = "role";
    public const float FlowerSeconds = 3;

    /// <summary>The type of a suitor's row in the table.</summary>
    private const int SuitorType = 2;
    private const int FirstSuitor = 2000;
    private const int LastSuitor = 2999;
    private const string NicknameSlot = "{0}";

    public List<ActionElement> actionElements = [];
    public Text lbName = null!;
    public Text lbDesc = null!;
    public Image bg = null!;
    public Image descBar = null!;
    public Image backRoleBg = null!;

    /// <summary>Through it the clips fade in the shadow behind, a silhouette of the figure in the colour of the bar.</summary>
    public RigOpacity rigOpacity = null!;
    public Transform role = null!;
    public Transform backRole = null!;
    public SceneObject backgrounds = null!;

    /// <summary>Where a suitor's flowers fly, so that they fade with the card.</summary>
    public Transform flowers = null!;

    private bool isCanClick;
    private int npcId;
    private UIRoleView? npcView;
    private RigUI? _backRoleRig;
    private UIContinue? _uiContinue;

    /// <summary>Called with the front figure when the player taps the card away.</summary>
    [NonSerialized] public Action<UIRoleView>? OnExitBegan;

    /// <summary>Called once the card has left.</summary>
    [NonSerialized] public Action? OnExitEnd;

    public int NpcId => npcId;

    public bool IsCanClick => isCanClick;

    public UIRoleView? NpcView => npcView;

    public RigUI? BackRoleRig => _backRoleRig;

    /// <summary>The tap-to-continue prompt, taken from the pool while the card shows.</summary>
    public UIContinue? UIContinue => _uiContinue;

    /// <summary>Whether a character is presented as a suitor, with flowers.</summary>
    public static bool IsSuitor(int npc) => npc is >= FirstSuitor and <= LastSuitor;

    public void Init() => SceneObject.SetActive(false);

    /// <summary>Prepares the card for a character: a new front figure, the texts and the look of its kind.</summary>
    public void Refresh(int npc)
    {
        npcId = npc;
        npcView?.Reset();
        npcView = AssetsUtil.GetUiNormal<UIRoleView>(DialogRoleManager.FigureTemplate, parent: null);
        npcView.Init((NPCType)npc, NPCSide.Right);
        isCanClick = false;

        var row = DataManager.Instance.dataNpcs.Get(npc);
        if (row is null)
            KLog.E("[UnLockRole] {0} has no row in the table", npc);
        var look = row?.type == SuitorType ? SuitorLook : TownLook;
        bg.Sprite = look.Background;
        descBar.Color = look.Bar;
        backRoleBg.Color = look.BackRoleBg;
        lbName.Color = look.Name;
        lbDesc.Color = look.Desc;
        lbName.Content = row?.Name_i18n ?? "";
        lbDesc.Content = (row?.Desc_i18n ?? "").Replace(NicknameSlot, TaskManager.PlayerName, StringComparison.Ordinal);
        backgrounds.SetActive(true);

        _uiContinue = UIManager.Spawn<UIContinue>(UIContinue.TemplateName);
        _uiContinue?.Show(Transform);
    }

    /// <summary>Brings the prepared card in and puts the dialog box away.</summary>
    public void Show()
    {
        SceneObject.SetActive(true);
        Transform.SiblingIndex = Transform.Parent is { } parent ? parent.Children.Count - 1 : 0;
        SoundManager.Instance.PlayEffect("UI/ui_enter");
        npcView!.Transform.SetParent(role, keepWorldPlacement: false);

        _backRoleRig?.SceneObject.Destroy();
        _backRoleRig = AssetsUtil.GetNpcUI(npcId, backRole);
        _backRoleRig.graphic.Material = AssetsUtil.GetRes<Material>("Materials/Silhouette.mat");
        _backRoleRig.SetColor(descBar.Color.WithAlpha(0));
        rigOpacity.rigUI = _backRoleRig;

        npcView.InitForUnLock();
        npcView.Transform.LocalPosition = Vector3.Zero;

        if (IsSuitor(npcId))
        {
            var flight = new EffectConfig("Prefabs/UI/Effects_new/", "avatar_flower_fly");
            SceneObject.RunEffect(flight.Parent(flowers).Duration(FlowerSeconds).DestroyWithOwner());
            SoundManager.Instance.PlayEffect("UI/dialog_bf_flowerfly");
        }

        UIDialog.Instance.SceneObject.SetActive(false);
        foreach (var element in actionElements)
            element.Init(ActionElement.KeyEnter);
        foreach (var element in actionElements)
            element.Play(ActionElement.KeyEnter, element.eTag == RoleTag ? OnEnterAniEnd : null);
    }

    /// <summary>A tap on the card: ignored until it has come in, and after the first.</summary>
    public void OnClicked()
    {
        if (!isCanClick)
            return;

        isCanClick = false;
        if (npcView is not null)
            OnExitBegan?.Invoke(npcView);
        foreach (var element in actionElements)
            element.Play(ActionElement.KeyExit, element.eTag == RoleTag ? OnExitAniEnd : null);
        SoundManager.Instance.PlayEffect("UI/ui_exit");
        _uiContinue?.Hide();
        _uiContinue = null;
    }

    public void OnEnterAniEnd() => isCanClick = true;

    public void OnExitAniEnd()
    {
        KLog.D("[UnLockRole] {0} has been presented", npcId);
        UIDialog.Instance.SceneObject.SetActive(true);
        SceneObject.SetActive(false);
        OnExitEnd?.Invoke();
    }

    private static SpritePackManager Sprites => SpritePackManager.Instance;

    private static Look SuitorLook => new(Sprites.GetFrom("Main/main_1_atlas", "jiesuo_bg_nanzhujue"),
        new Color(0.39f, 0.13f, 0.24f), new Color(0.98f, 0.84f, 0.87f, 0.65f), new Color(0.99f, 0.84f, 0.87f), new Color(0.83f, 0.68f, 0.71f));

    private static Look TownLook => new(Sprites.GetFrom("Main/main_1_atlas", "jiesuo_bg_npc"),
        new Color(0.09f, 0.24f, 0.27f), new Color(0.51f, 0.75f, 0.64f, 0.65f), new Color(0.69f, 0.91f, 0.84f), new Color(0.48f, 0.74f, 0.65f));

    /// <summary>The card's background and colours for one kind of character.</summary>
    private sealed record Look(Sprite? Background, Color Bar, Color BackRoleBg, Color Name, Color Desc);
}
