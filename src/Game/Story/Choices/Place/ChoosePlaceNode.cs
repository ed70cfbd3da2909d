namespace Kestal.Story;

/// <summary>
/// Offers up to three places where a date can be held, in random order once the question's last page has appeared; the pick
/// is the scene of the task. Without any place it says so in the log and passes on.
/// </summary>
public sealed class ChoosePlaceNode : ChoiceNode<ChoosePlaceNodeInfo>
{
    public const int PlaceCount = 3;

    private List<int> _sceneIds = [];
    private NPCType _role;
    private bool _picked;

    public override string NodeName => "选地点";

    public override bool IsResumable => true;

    /// <summary>The places a date can be held at, in the order of the scene table.</summary>
    public static List<int> DatePlaces() =>
        [.. DataManager.Instance.dataScenes.datas.Where(scene => scene.can_date == 1).Select(scene => scene.id)];

    public override void OnInit()
    {
        base.OnInit();
        (_sceneIds, _picked) = ([], false);
        _role = Real(Record.role);
    }

    public override void OnStart()
    {
        var places = DatePlaces();
        places.RandomShuffle();
        _sceneIds = [.. places.Take(PlaceCount)];
        AskAgain();
    }

    public override NodeResumData? OnInterrupt() => _picked ? null : new ChoosePlaceResumeData { Ids = [.. _sceneIds] };

    public override void OnResume(NodeResumData data)
    {
        if (data is not ChoosePlaceResumeData record)
        {
            IsFinish = true;
            return;
        }

        _sceneIds = [.. record.Ids];
        AskAgain();
    }

    protected override void Offer()
    {
        var options = Dialog.NewChooseData.NPC(_role);
        foreach (var id in _sceneIds)
            options.AddOption(DataManager.Instance.dataScenes.Get(id)?.Name_i18n ?? "");
        ShowOptions(options.Shuffle());
    }

    protected override void OnPick(int index)
    {
        if (index < 0 || index >= _sceneIds.Count)
            return;

        Context?.GetHolder<SceneIdHolder>().SceneId = _sceneIds[index];
        _picked = true;
        IsFinish = true;
    }

    private void AskAgain()
    {
        if (_sceneIds.Count == 0)
        {
            KLog.E("[{0}] there is no place for a date: passed on", NodeName);
            IsFinish = true;
            return;
        }

        var text = DataManager.Instance.dataDialogs.Get(Record.dialogId)?.Content_i18n ?? "";
        Ask(Dialog.NewContentData.NPC(_role).Origin(text));
    }
}
