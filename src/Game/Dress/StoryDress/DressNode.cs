/*
 * Gets its scoring axes in one of two ways: OnStart draws a requirement and turns it into axes,
 * while OnResume rebuilds them from a saved record; both then open the page through ShowPage.
 * OnUpdate reports Running until the page's callback, OnDressSelected, has stored the scores and
 * set _isFinish. An interruption before that choice saves the axes through OnInterrupt. OnInit has
 * to come first, because it takes the context that the later steps read and empties the list that
 * OnStart adds to.
 */
using Kestal.Analytics;
using Kestal.Story;
using Kestal.Tasks;

namespace Kestal.Dress;

/// <summary>
/// The story's dress-up: draws what the story asks for, opens the dressing room, and scores the dress that the player
/// chose. The dress, its score and the most it could score go to the task's dress holder, and the avatar wears the dress
/// for the rest of the task.
/// </summary>
public sealed class DressNode : BaseNode<TaskDressNodeInfo>
{
    public const string NoAxisWarning = "没有评价信息，无法加载服装评价界面，检查配置信息是否正确";

    /// <summary>Whether the player has chosen.</summary>
    public enum State
    {
        Idle = 0,
        Selected = 1,
    }

    /// <summary>
    /// The page holds this same list, not a copy, so a change here also changes what the screen
    /// scores.
    /// </summary>
    private readonly List<BaseDressEvaluate> _evaluates = [];
    private bool _isFinish;
    private TaskContext? _context;
    private State _state;
    private ClothRequire _require = new();

    public UIDress? page { get; private set; }

    public override string NodeName => "换装";

    public override bool IsResumable => true;

    public IReadOnlyList<BaseDressEvaluate> Evaluates => _evaluates;

    public static NodeResumData Parse(KJSONObject json)
    {
        var record = new DressResumeData();
        record.Parse(json);
        return record;
    }

    /// <summary>The colour axis first, then the style's.</summary>
    public static List<BaseDressEvaluate> AxesOf(ClothRequire require)
    {
        List<BaseDressEvaluate> axes = [];
        // A None adds no axis, so an empty requirement gives an empty list, which the page shows
        // as a full match.
        if (require.color != DressColor.None)
            axes.Add(new ColorEvaluate(new DressAttr(DressAttrType.Color, require.level), require.color));
        if (require.style != DressStyle.None)
            axes.Add(new AttrEvaluate(new DressAttr(DressAttrType.Attr, require.level), require.style));
        return axes;
    }

    public override void OnInit()
    {
        (_isFinish, _state, _context) = (false, State.Idle, TaskContext);
        _evaluates.Clear();
    }

    public override void OnStart()
    {
        var storyId = UserDataReader.task_curr_story?.id ?? 0;
        _require = ClothRequireManager.Instance.GetClothRequire(storyId);
        _evaluates.AddRange(AxesOf(_require));
        ShowPage();
    }

    public override NodeResult OnUpdate() => _isFinish ? NodeResult.Success : NodeResult.Running;

    /// <summary>
    /// Before the choice the drawn axes are saved, so that resuming asks for the same things
    /// instead of drawing again; after it nothing is left to ask.
    /// </summary>
    public override NodeResumData? OnInterrupt() => _state == State.Selected
        ? null
        : new DressResumeData { values = [.. _evaluates.Select(Encode)] };

    public override void OnResume(NodeResumData data)
    {
        // Null or a record of another kind gives no axes to ask for, so the node finishes without
        // a page or a score.
        if (data is not DressResumeData record)
        {
            _isFinish = true;
            return;
        }

        _evaluates.Clear();
        foreach (var (type, code, level) in record.values.Select(DressResumeData.Decode))
        {
            BaseDressEvaluate? axis = type switch
            {
                DressAttrType.Color => new ColorEvaluate(new DressAttr(type, level), (DressColor)code),
                DressAttrType.Attr => new AttrEvaluate(new DressAttr(type, level), (DressStyle)code),
                _ => null,
            };
            if (axis is not null)
                _evaluates.Add(axis);
        }

        ShowPage();
    }

    /// <summary>The screen calls this once the player has confirmed and seen the result; a second call is ignored.</summary>
    public void OnDressSelected(int dressId)
    {
        if (_state == State.Selected)
            return;

        _state = State.Selected;
        // With a colour and a style axis at level 3, a level 2 dress that matches only the colour
        // scores 2 of 6.
        var (score, total) = (_evaluates.Sum(axis => axis.Evaluate(dressId)), _evaluates.Sum(axis => axis.Total()));
        if (_context is { } context)
        {
            var holder = context.GetHolder<DressDataHolder>();
            (holder.DressScore, holder.TotalScore, holder.DressId) = (score, total, dressId);
            context.GetHolder<RoleDataHolder>().SetClothId(NPCType.Me, dressId);
        }

        // Without axes both sums are 0; the choice still counts and the node still finishes.
        if (_evaluates.Count == 0)
            KLog.W(NoAxisWarning);
        page?.Hide();
        page = null;
        _isFinish = true;
        if (_context is { } reported)
            BiMgr.Report(new DressUpInfo { DType = DressUpInfo.DressUpType.Evaluation, Context = reported, Require = _require });
    }

    /// <summary>
    /// Total() is the asked level here, so colour code 5 at level 3 becomes 10000 + 500 + 3 =
    /// 10503. Code and level must stay within 0 to 99 to decode unchanged.
    /// </summary>
    private static int Encode(BaseDressEvaluate axis) => axis switch
    {
        ColorEvaluate colour => DressResumeData.Encode(DressAttrType.Color, (int)colour.Color, axis.Total()),
        AttrEvaluate style => DressResumeData.Encode(DressAttrType.Attr, (int)style.Style, axis.Total()),
        _ => 0,
    };

    private void ShowPage()
    {
        page = AssetsUtil.GetUiNormal<UIDress>(UIDress.TemplateName, UIManager.Instance.Group[UILayerNames.Default].Transform);
        page.Init(_context?.Task, _evaluates);
        page.onDressSelectListener = OnDressSelected;
        page.Show();
    }
}
