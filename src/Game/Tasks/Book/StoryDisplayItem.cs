namespace Kestal.Tasks;

/// <summary>The little pop-up scene of one story, played as not yet done, about to complete, or completed.</summary>
public sealed class StoryDisplayItem : BaseUI
{
    public const string ReadyBorn = "T_ready_born";
    public const string ReadyDes = "T_ready_des";
    public const string ReadyToComplete = "T_ready2com";
    public const string CompleteBorn = "T_com_born";
    public const string CompleteDes = "T_com_des";

    private RigItem? _rig;

    public StoryDisplayStatus Status { get; private set; }

    public RigItem? Rig => _rig;

    public static string GetAniName(StoryDisplayStatus status, bool isShow) => (status, isShow) switch
    {
        (StoryDisplayStatus.UnComplete, true) => ReadyBorn,
        (StoryDisplayStatus.UnComplete, false) => ReadyDes,
        (StoryDisplayStatus.ToBeComplete, true) => ReadyToComplete,
        (StoryDisplayStatus.Completed, true) => CompleteBorn,
        (StoryDisplayStatus.Completed, false) => CompleteDes,
        _ => "",
    };

    /// <param name="isStill">Shows the scene as it stands at the end of its coming in, as a book opens on it; a scene about
    /// to complete still plays its change.</param>
    public void Show(StoryDisplayStatus status, Action? completed, bool isStill = false)
    {
        Status = status;
        var clip = GetAniName(status, isShow: true);
        KLog.D("[StoryDisplayItem] playing [{0}]", clip);
        Play(clip, completed);
        if (isStill && status != StoryDisplayStatus.ToBeComplete && _rig?.skeletonGraphic is { } rig && rig.LengthOf(clip) is { } length)
            rig.Player.Current(0)?.Seek(length);
    }

    public void Hide(Action? completed) => Play(GetAniName(Status, isShow: false), completed);

    public void Play(string clip, Action? completed)
    {
        if (clip.Length == 0 || _rig is null)
        {
            completed?.Invoke();
            return;
        }

        _rig.RemoveAllListeners();
        _rig.CompleteListener += _ => completed?.Invoke();
        _rig.Play(clip, isLoop: false);
    }

    protected override void OnCreate() => _rig = SceneObject.GetComponentInChildren<RigItem>();
}
