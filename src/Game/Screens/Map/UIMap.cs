using System.Collections;
using System.Globalization;
using Kestal.Analytics;
using Kestal.Tutorial;

namespace Kestal.Screens;

/// <summary>
/// The town map: a place for each scene, shown once the player has found it and revealed with a pop the first time it
/// is seen; a tap on a place lists its residents, and a tap on a known face names her.
/// </summary>
public sealed class UIMap : BaseUI
{
    public const string PopupName = "PopupUIMap";
    public const string RevealSound = "UI/ui_map_newplace";
    public const string RevealEffect = "map_newplace";
    public const int PlayerId = 1000;

    private const float RevealFrom = 0.3f;
    private const float RevealSeconds = 1;
    private const float RevealEffectSeconds = 3;
    private const float SlotWidth = 60;
    private const float BarResizeSeconds = 0.2f;
    private const float TipMargin = 60;
    private static readonly Vector3 RevealEffectOffset = new(0, 30, 0);
    private static readonly Vector2 PointerSize = new(100, 100);

    /// <summary>How far left of the place it points at the first-visit pointer stands; its arrow lies to its right.</summary>
    private const float PointerBack = -19;

    /// <summary>How high above the middle of the place the pointer may stand, tried in this order.</summary>
    private static readonly float[] PointerLifts = [2, 16, -12];

    /// <summary>What the pointer's arrow covers in its own units through its bob: from its tip at rest to its farthest tail.</summary>
    private static readonly Rect ArrowReach = Rect.FromCorners(new(62, -31), new(182, 31));

    /// <summary>The room that a place takes on the map around its middle.</summary>
    private static readonly Vector2 PlaceSize = new(46, 46);

    /// <summary>The least room left between the pointer's arrow and another place.</summary>
    private const float PointerMargin = 4;

    /// <summary>The places of the map, in the order they are built: the scene each stands for, and where it sits.</summary>
    public static readonly IReadOnlyList<MapItem> Places =
    [
        new(1001, new(439, 414)), new(1013, new(687, 187)), new(1008, new(761, 280)), new(1017, new(450, 172)),
        new(1014, new(213, 389)), new(1030, new(787, 73)), new(1019, new(121, 128)), new(1026, new(792, 192)),
        new(1005, new(557, 164)), new(1012, new(330, 266)), new(1018, new(55, 453)), new(1015, new(437, 246)),
        new(1009, new(361, 182)), new(1010, new(279, 353)), new(1004, new(542, 350)), new(1006, new(166, 314)),
        new(1022, new(612, 322)), new(4003, new(782, 443)), new(1020, new(58, 359)), new(4004, new(172, 466)),
        new(4005, new(350, 334)), new(1032, new(484, 306)), new(4007, new(172, 232)), new(4008, new(275, 174)),
        new(4009, new(262, 64)), new(1029, new(415, 78)), new(1031, new(542, 65)), new(4012, new(647, 95)),
        new(4013, new(637, 437)), new(4014, new(700, 408)), new(4015, new(848, 478)), new(1028, new(679, 269)),
        new(4017, new(811, 337)), new(4018, new(872, 389)), new(1033, new(858, 265)), new(1027, new(861, 139)),
    ];

    /// <summary>The scenes that the map counts as its own.</summary>
    public static readonly IReadOnlyList<int> ids = [.. Places.Select(place => place.key)];

    private static HashSet<int>? _allSceneInMap;

    public BasePopup popup = null!;
    public Transform root = null!;
    public SceneObject iconWithName = null!;
    public Box npcContainer = null!;
    public SceneObject sourceNpcItem = null!;
    public UIAnimationHolder npcHolder = null!;
    public ActionElement npcBarAct = null!;
    public float npcDelayAdd = 0.05f;
    public float npcDelayBase = 0.05f;
    public SceneObject rootHand = null!;
    public SceneObject rootNameTip = null!;
    public Text lbName = null!;
    public ActionElement aeNameTip = null!;

    public readonly List<MapItem> mapItems = [];
    public readonly List<UIMapItem> uiMapItems = [];
    public readonly Dictionary<int, UIMapItem> map = [];

    private readonly List<UIMapNpcItem> _npcItems = [];
    private UIMapNpcItem? _curSelectNpcItem;
    private Routine? _npcBarCor;
    private UIMapItem? _lastItem;
    private bool _isNameTipShow;
    private TutorialArrow? _arrow;
    private WidgetData? _layout;

    public IReadOnlyList<UIMapNpcItem> Slots => _npcItems;

    public bool IsNameTipShown => _isNameTipShow;

    public bool IsBarBusy => _npcBarCor is { IsDone: false };

    private static UserSceneInfo Scenes => UserDataReader.Info.sceneInfo;

    private static HashSet<int> AllSceneInMap => _allSceneInMap ??= [.. ids];

    /// <summary>Whether the player has a scene of the map that she has not seen on it yet.</summary>
    public static bool HasUnMarkedScene => Scenes.SceneList.Exists(scene => scene.SceneState != SceneStatus.Marked && AllSceneInMap.Contains(scene.SceneId));

    public static List<int> UnMarkScenes() =>
        [.. Scenes.SceneList.Where(scene => scene.SceneState != SceneStatus.Marked && AllSceneInMap.Contains(scene.SceneId)).Select(scene => scene.SceneId)];

    protected override void OnCreate()
    {
        iconWithName.SetActive(false);
        sourceNpcItem.SetActive(false);
        FillData();
        LazyInit();
    }

    public void FillData()
    {
        mapItems.Clear();
        mapItems.AddRange(Places);
    }

    public void LazyInit()
    {
        if (uiMapItems.Count > 0)
            return;

        foreach (var item in mapItems)
        {
            var place = iconWithName.Instantiate().RequireComponent<UIMapItem>();
            place.SceneObject.SetActive(true);
            place.SceneObject.Name = item.key.ToString(CultureInfo.InvariantCulture);
            place.Init(item);
            place.SetPosition(root);
            uiMapItems.Add(place);
            map[item.key] = place;
        }
    }

    public override void OnEnter()
    {
        _layout = WidgetData.Create().ExitAll().Push();
        _curSelectNpcItem = null;
        foreach (var place in uiMapItems)
        {
            place.Init();
            place.ItemClickedListener -= OnMapItemClick;
            place.ItemClickedListener += OnMapItemClick;
        }

        npcBarAct.Init(ActionElement.KeyEnter);
        aeNameTip.Init(ActionElement.KeyEnter);
    }

    public override void OnEntered() => TestRefresh();

    public override void OnExit()
    {
        _layout?.Pop();
        _layout = null;
    }

    /// <summary>
    /// Reveals the places found since the last look, marks every scene seen, and points at a place until one is tapped:
    /// at the last place revealed now, or else at the first place of the town.
    /// </summary>
    public void TestRefresh()
    {
        var revealed = uiMapItems.Where(place => place.status == SceneStatus.Unmarked).ToList();
        foreach (var place in revealed)
            PlayReveal(place);
        Scenes.AllSceneOnMapMarked();

        rootHand.SetActive(!Scenes.SceneMapChecked);
        if (Scenes.SceneMapChecked)
            return;

        var aim = revealed.LastOrDefault() ?? uiMapItems[0];
        var at = aim.Transform.Box.AnchoredPosition;
        var others = uiMapItems.Where(place => place != aim).Select(place => place.Transform.Box.AnchoredPosition);
        var lift = PointerLift(at, others, rootHand.Transform.LocalScale.X);
        rootHand.Transform.Box.AnchoredPosition = at + new Vector2(PointerBack, lift);
        _arrow ??= AssetsUtil.Get<TutorialArrow>(TutorialArrow.Template, rootHand.Transform);
        _arrow.Show(Vector3.Zero, (int)Dir.Left, PointerSize, completed: null);
    }

    /// <summary>
    /// How high above the middle of the place it points at the pointer stands, drawn at a scale among the other places: the
    /// first height at which its arrow clears every one of them through its bob, or else the one at which it comes nearest.
    /// </summary>
    public static float PointerLift(Vector2 aim, IEnumerable<Vector2> places, float scale)
    {
        var boxes = places.Select(place => Rect.Around(place, PlaceSize)).ToList();
        return PointerLifts.MaxBy(lift =>
        {
            var arrow = new Rect(aim + new Vector2(PointerBack, lift) + (ArrowReach.Min * scale), ArrowReach.Size * scale);
            return Math.Min(boxes.Select(box => Gap(arrow, box) - PointerMargin).DefaultIfEmpty(0).Min(), 0);
        });
    }

    /// <summary>How far apart two boxes lie, along the axis on which they lie farthest apart; below 0 when they overlap.</summary>
    private static float Gap(Rect a, Rect b) =>
        Math.Max(Math.Max(a.X - b.XMax, b.X - a.XMax), Math.Max(a.Y - b.YMax, b.Y - a.YMax));

    /// <summary>A place that the player sees for the first time pops up with a sound and a sparkle.</summary>
    public static void PlayReveal(UIMapItem place)
    {
        place.Refresh();
        place.Transform.LocalScale = new Vector3(RevealFrom, RevealFrom, 1);
        place.SceneObject.RunAction(new QXEaseElasticOut(new QXScaleTo(RevealSeconds, Vector3.One)));
        SoundManager.Instance.PlayEffect(RevealSound);
        var sparkle = AssetsUtil.InstantiatePrefab($"{Prefix.UI_Effect_New}{RevealEffect}.prefab", place.Transform);
        sparkle.Transform.LocalPosition = RevealEffectOffset;
        sparkle.RunAfter(RevealEffectSeconds, sparkle.Destroy);
    }

    /// <summary>Lists the residents of a place in the bar: the player and the characters she knows first, then the empty slots.</summary>
    public static int NpcSort(int a, int b)
    {
        if ((a < 0) != (b < 0))
            return a < 0 ? 1 : -1;
        if (a < 0)
            return 0;

        var (knowsA, knowsB) = (Knows(a), Knows(b));
        return knowsA != knowsB ? (knowsA ? -1 : 1) : a.CompareTo(b);
    }

    private static bool Knows(int npcId) => npcId == PlayerId || UserDataReader.relation_is_know(npcId);

    private void OnMapItemClick(UIMapItem place)
    {
        _lastItem?.SetOutline(false);
        place.SetOutline(true);
        _lastItem = place;
        if (!Scenes.SceneMapChecked)
        {
            rootHand.SetActive(false);
            Scenes.SceneMapChecked = true;
        }

        _npcBarCor?.Stop();
        _npcBarCor = StartRoutine(ShowResidents(place.SceneId));
        BiMgr.Report(new ClickFlowInfo(ClickAction.Info_Building));
    }

    private IEnumerator ShowResidents(int sceneId)
    {
        var count = DataManager.Instance.dataScenes.Get(sceneId)?.live_cnt ?? 0;
        var residents = DataManager.Instance.dataNpcs.datas.Where(npc => npc.live_house == sceneId).Select(npc => npc.id).ToList();
        HideNameTip();
        var entered = false;
        if (npcBarAct.PlayIfNot(ActionElement.KeyEnter, () => entered = true) is null)
            entered = true;
        yield return Wait.Until(() => entered);

        var left = false;
        npcHolder.RemoveAllListeners();
        npcHolder.AllEventCompleteListener += () => left = true;
        if (npcHolder.awares.Count == 0)
            left = true;
        else
            npcHolder.Fire(UIAnimationType.Exit, npcDelayAdd, npcDelayBase);
        yield return Wait.Until(() => left);

        var resized = false;
        npcContainer.Transform.SceneObject.RunAction(new QXSequence(
            new QXUISizeChangeTo(BarResizeSeconds, new Vector2((count * SlotWidth) + SlotWidth, npcContainer.Size.Y)),
            new QXCallFunc(() => resized = true)));
        yield return Wait.Until(() => resized);

        npcHolder.ClearAware();
        for (var i = 0; i < Math.Max(count, _npcItems.Count); i++)
        {
            if (i >= count)
            {
                _npcItems[i].RefreshNpcIcon(UIMapNpcItem.Unused);
                _npcItems[i].SceneObject.SetActive(false);
                continue;
            }

            if (i >= _npcItems.Count)
            {
                var made = sourceNpcItem.Instantiate(npcContainer.Transform).RequireComponent<UIMapNpcItem>();
                made.Init();
                made.OnItemClickedCB = OnNpcItemClick;
                _npcItems.Add(made);
            }

            var slot = _npcItems[i];
            slot.SceneObject.SetActive(true);
            var id = i < residents.Count && Knows(residents[i]) ? residents[i] : UIMapNpcItem.Unknown;
            slot.RefreshNpcIcon(id);
        }

        _npcItems.Sort((a, b) => NpcSort(a.npcId, b.npcId));
        foreach (var slot in _npcItems)
            slot.Transform.SetParent(Transform, keepWorldPlacement: false);
        foreach (var slot in _npcItems)
        {
            slot.Transform.SetParent(npcContainer.Transform, keepWorldPlacement: false);
            if (slot.npcId != UIMapNpcItem.Unused)
                npcHolder.AddAware(slot.aware);
        }

        npcHolder.RemoveAllListeners();
        npcHolder.Fire(UIAnimationType.Enter, npcDelayAdd, npcDelayBase);
    }

    private void OnNpcItemClick(UIMapNpcItem slot)
    {
        if (_curSelectNpcItem is { } selected)
        {
            if (selected.npcId == slot.npcId)
                return;
            selected.UnSelect();
        }

        _curSelectNpcItem = slot;
        if (!_isNameTipShow)
        {
            aeNameTip.InitPlay(ActionElement.KeyEnter);
            _isNameTipShow = true;
        }

        lbName.Content = DataManager.Instance.dataNpcs.Get(slot.npcId)?.Name_i18n ?? "";
        var tip = rootNameTip.Transform.Box;
        tip.Size = tip.Size with { X = lbName.PreferredWidth + TipMargin };
        PointTipAt(slot);
    }

    /// <summary>The tip stands over the face it names, wherever the row has put that face.</summary>
    private void PointTipAt(UIMapNpcItem slot)
    {
        var tip = rootNameTip.Transform;
        if (tip.Parent is not { } bar)
            return;

        var over = bar.ToLocal(slot.Transform.Position);
        tip.LocalPosition = tip.LocalPosition with { X = over.X };
    }

    private void HideNameTip()
    {
        if (!_isNameTipShow)
            return;

        _isNameTipShow = false;
        _curSelectNpcItem = null;
        aeNameTip.Play(ActionElement.KeyExit);
    }
}
